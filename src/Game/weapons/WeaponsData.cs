using Engine.Logging;

namespace tarnwick;

/// <summary>A catalogue of weapons (the melee weapons, or the guns), in the order the shop shows them.</summary>
public sealed class WeaponsData : DataAsset
{
    public List<WeaponData> weapons = [];

    /// <summary>The first weapon stored as equipped, or the first of all when none is.</summary>
    public string GetEquippedWeaponName()
    {
        if (weapons.Count == 0)
        {
            Log.Error(name + " (WeaponsData): the catalogue holds no weapon!");
            return "";
        }
        foreach (var weapon in weapons)
            if (weapon.Equipped) return weapon.name;
        return weapons[0].name;
    }
}
