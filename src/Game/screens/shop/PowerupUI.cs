using Engine.UI;

namespace tarnwick;

/// <summary>The shop card of one powerup: one more for cash, or for watching a rewarded advert.</summary>
public sealed class PowerupUI : Component
{
    public PowerupData data = null!;
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Label counterText = null!;
    public Label priceText = null!;
    public Button watchAdButton = null!;
    public Button buyButton = null!;
    public PlayerData playerData = null!;
    public PowerupsUI powerupsUI = null!;
    public DaruruDod? ads;

    /// <summary>This card asked for the advert now showing, so the reward is its own.</summary>
    public bool adWatched;

    /// <summary>The powerup in words, as a rewarded advert offers it ("cash booster").</summary>
    public string rewardName = "powerup";

    public void Buy()
    {
        if (!playerData.Buy(data.name, data.price, () => data.Add(1), data.HasRoom)) return;
        powerupsUI.Refresh();
    }

    public void WatchAd()
    {
        if (ads == null || !ads.IsRewardedAdLoaded(DaruruDod.AdType.Powerup)) return;
        // a card whose advert was closed before its reward is owed nothing: the advert now is this card's alone
        foreach (var card in powerupsUI.uis) card.adWatched = false;
        adWatched = true;
        ads.Show(DaruruDod.AdType.Powerup, "Watch to get a " + rewardName);
    }

    public void Refresh()
    {
        buyButton.Interactable = PlayerData.Cash >= data.price && data.HasRoom;
        if (ads != null) watchAdButton.Interactable = ads.IsRewardedAdLoaded(DaruruDod.AdType.Powerup);
        counterText.SetNumber(data.Count);
    }

    protected override void Start()
    {
        ads = DaruruDod.Instance;
        ads.powerupAction.AddListener(WatchAdPrize);
        // stored names are keys (cash_booster); the card shows them as words
        titleText.Text = data.name.Replace('_', ' ').ToUpperInvariant();
        descriptionText.Text = data.description;
        priceText.SetNumber(data.price);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ads?.powerupAction.RemoveListener(WatchAdPrize);

    private void WatchAdPrize()
    {
        if (!adWatched) return;
        adWatched = false;
        AddPowerup();
        ads?.Confirm("+1 " + rewardName);
    }

    private void AddPowerup()
    {
        data.Add(1);
        powerupsUI.Refresh();
    }
}
