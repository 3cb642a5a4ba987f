namespace tarnwick;

/// <summary>
/// A box of cash: worth more while the cash booster is on, and it shows how much it gave. Its amount display is
/// copied only when it is taken: most boxes a chunk carries are never met, and the display is most of a box.
/// </summary>
public sealed class CashBox : Item
{
    public int cash = 1;
    public SceneObject? disableObject;
    public ObjectTemplate? cashFx;
    public PlayerData? playerData;
    public IntegerEvent? pickupCashBoxEvent;
    public IntegerEvent? collectCashEvent;
    public PowerupData? cashBoosterPowerup;

    public override void Use(SceneObject player)
    {
        if (!TakeFirstUse(MissingReference())) return;
        var amount = cashBoosterPowerup!.IsActive ? (int)(cash * 1.5) : cash;
        disableObject!.SetActive(false);
        SceneObject.Instantiate(cashFx!, Transform).GetComponent<CashFx>()?.Show(amount);
        pickupCashBoxEvent!.Raise(1);
        collectCashEvent!.Raise(amount);
        playerData!.AddCash(amount);
    }

    private string? MissingReference() =>
        disableObject == null ? nameof(disableObject)
        : cashFx == null ? nameof(cashFx)
        : playerData == null ? nameof(playerData)
        : pickupCashBoxEvent == null ? nameof(pickupCashBoxEvent)
        : collectCashEvent == null ? nameof(collectCashEvent)
        : cashBoosterPowerup == null ? nameof(cashBoosterPowerup)
        : null;
}
