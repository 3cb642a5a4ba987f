using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// A weapon of the catalogue. Its <see cref="DataAsset.name"/> is its identity: the units carry it, the preference
/// keys and the weapon-change event use it, and a dropped copy is named after it. Unlocked and equipped are stored.
/// </summary>
public class WeaponData : DataAsset
{
    /// <summary>Cash price in the shop.</summary>
    public int price;

    /// <summary>The weapon's model, copied when it is dropped.</summary>
    public ObjectTemplate? mesh;

    /// <summary>Unlocked from the start.</summary>
    public bool unlock;

    /// <summary>Equipped until something else is stored.</summary>
    public bool equipped;

    // built once: they are read while a run goes on
    private string? unlockedKey;
    private string? equippedKey;

    public string UnlockedKey => unlockedKey ??= "weapon_" + name + "_unlocked";

    public string EquippedKey => equippedKey ??= "weapon_" + name + "_equipped";

    public bool Unlocked => unlock || Prefs.GetInt(UnlockedKey, 0) == 1;

    public bool Equipped => Prefs.GetInt(EquippedKey, equipped ? 1 : 0) == 1;

    public void Unlock() => Prefs.SetInt(UnlockedKey, 1);

    public void Equip(bool equip) => Prefs.SetInt(EquippedKey, equip ? 1 : 0);
}
