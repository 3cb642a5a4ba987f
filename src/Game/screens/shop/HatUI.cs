/*
 * Sells and equips one wearable item. Buy hands the item's Unlock to PlayerData.Buy and, only if
 * that returns true, redraws the card and goes on to Equip. Equip changes the worn flags across
 * the shared list, has hatsUI redraw, and raises the item's name on changeEvent. Refresh derives
 * what the card shows from the item's data and the player's cash.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The shop card of one hat or backpack: bought ones are worn at once, and only one of a kind is worn.</summary>
public class HatUI : Component
{
    public WearData data = null!;
    public WearUI hatsUI = null!;
    public PlayerData playerData = null!;
    public Button buyButton = null!;
    public Label buyButtonText = null!;
    public SceneObject purchasedUI = null!;
    public Button equipButton = null!;
    public SceneObject equipped = null!;
    public WearDataList hats = null!;
    public StringEvent changeEvent = null!;

    public virtual void Buy()
    {
        if (!playerData.Buy(data.name, data.price, data.Unlock)) return;
        Refresh();
        Equip();
    }

    public void Equip()
    {
        // Takes off the whole list, this item included, before putting this one on; the other
        // order would leave nothing worn.
        foreach (var item in hats.wearList) item.Equip(false);
        data.Equip(true);
        equipped.SetActive(true);
        equipButton.SceneObject.SetActive(false);
        hatsUI.Refresh();
        changeEvent.Raise(data.name);
    }

    public virtual void Refresh()
    {
        var unlocked = data.Unlocked;
        var worn = data.Equipped;
        buyButton.SceneObject.SetActive(!unlocked);
        purchasedUI.SetActive(unlocked);
        buyButton.Interactable = PlayerData.Cash >= data.price;
        buyButtonText.SetNumber(data.price);
        equipped.SetActive(unlocked && worn);
        equipButton.SceneObject.SetActive(unlocked && !worn);
    }

    protected override void OnEnable() => Refresh();
}
