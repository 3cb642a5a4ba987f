using Engine.Preferences;

namespace tarnwick;

/// <summary>A hat or backpack of the shop. Its <see cref="DataAsset.name"/> is part of its stored keys; owned and worn are stored.</summary>
public abstract class WearData : DataAsset
{
    /// <summary>The model put on the runner.</summary>
    public ObjectTemplate? template;

    /// <summary>Shop price in cash.</summary>
    public int price;

    public abstract string UnlockedKey { get; }

    public abstract string EquippedKey { get; }

    public bool Unlocked => Prefs.GetInt(UnlockedKey, 0) == 1;

    public bool Equipped => Prefs.GetInt(EquippedKey, 0) == 1;

    public void Unlock() => Prefs.SetInt(UnlockedKey, 1);

    public void Equip(bool equip) => Prefs.SetInt(EquippedKey, equip ? 1 : 0);
}
