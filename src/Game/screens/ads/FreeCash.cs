/*
 * Offers a rewarded advert and pays when freeCashAction fires, not when the button is pressed.
 * Start subscribes AddPrize to that action. The button's state changes only in Refresh, so it must
 * be called again after an advert loads or is used.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The free-gold button: a rewarded advert pays <see cref="prize"/> gold. It can be pressed while one is loaded.</summary>
public sealed class FreeCash : Component
{
    public int prize = 1;
    public PlayerData playerData = null!;
    public DaruruDod? ads;

    private Button? button;

    public void Refresh()
    {
        button ??= GetComponent<Button>();
        if (button != null && ads != null) button.Interactable = ads.IsRewardedAdLoaded(DaruruDod.AdType.FreeCash);
    }

    public void WatchAd()
    {
        if (ads != null && ads.IsRewardedAdLoaded(DaruruDod.AdType.FreeCash)) ads.Show(DaruruDod.AdType.FreeCash, "Watch to get " + prize + " gold");
    }

    protected override void Start()
    {
        ads = DaruruDod.Instance;
        ads.freeCashAction.AddListener(AddPrize);
        Refresh();
    }

    /// <summary>
    /// Pairs with Start, or the action would go on calling AddPrize after this button is destroyed.
    /// </summary>
    protected override void OnDestroy() => ads?.freeCashAction.RemoveListener(AddPrize);

    private void AddPrize()
    {
        playerData.AddGold(prize);
        ads?.Confirm("+" + prize + " gold");
    }
}
