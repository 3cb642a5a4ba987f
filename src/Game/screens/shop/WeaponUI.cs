using Engine.UI;

namespace tarnwick;

/// <summary>The shop card of one gun: a buy button with its price while it is locked, the purchased mark after.</summary>
public class WeaponUI : Component
{
    public WeaponData data = null!;
    public WeaponsUI weaponsUI = null!;
    public PlayerData playerData = null!;
    public Button buyButton = null!;
    public Label buyButtonText = null!;
    public SceneObject purchasedUI = null!;

    /// <summary>Raised with true when this weapon is bought; set on the card of the one a mission waits on.</summary>
    public BoolEvent? buyEvent;

    public virtual void Buy()
    {
        if (!playerData.Buy(data.name, data.price, data.Unlock)) return;
        Refresh();
        weaponsUI.Refresh();
        buyEvent?.Raise(true);
    }

    public virtual void Refresh()
    {
        var unlocked = data.Unlocked;
        buyButton.SceneObject.SetActive(!unlocked);
        purchasedUI.SetActive(unlocked);
        buyButton.Interactable = PlayerData.Cash >= data.price;
        buyButtonText.SetNumber(data.price);
    }

    protected override void OnEnable() => Refresh();
}
