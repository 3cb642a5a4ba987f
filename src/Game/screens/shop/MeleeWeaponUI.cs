using Engine.UI;

namespace tarnwick;

/// <summary>The shop card of one melee weapon: bought ones are equipped at once, and one of them is always held.</summary>
public sealed class MeleeWeaponUI : WeaponUI
{
    public Button equipButton = null!;
    public SceneObject equipped = null!;
    public WeaponsData weapons = null!;
    public StringEvent weaponChangeEvent = null!;

    public override void Buy()
    {
        base.Buy();
        if (data.Unlocked) Wield();
    }

    public void Equip()
    {
        Wield();
        equipButton.SceneObject.SetActive(false);
    }

    public override void Refresh()
    {
        base.Refresh();
        var unlocked = data.Unlocked;
        var worn = data.Equipped;
        equipped.SetActive(unlocked && worn);
        equipButton.SceneObject.SetActive(unlocked && !worn);
    }

    private void Wield()
    {
        foreach (var weapon in weapons.weapons) weapon.Equip(false);
        data.Equip(true);
        equipped.SetActive(true);
        weaponsUI.Refresh();
        weaponChangeEvent.Raise(data.name);
    }
}
