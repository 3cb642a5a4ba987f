namespace tarnwick;

/// <summary>A gun of the catalogue: how far its rays reach and how many shots a pick-up gives.</summary>
public sealed class RangeWeaponData : WeaponData
{
    public float range = 12;
    public int ammo = 1;
}
