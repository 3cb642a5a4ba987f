using Engine.Logging;

namespace tarnwick;

/// <summary>
/// Ammunition, the same for ray and projectile guns: a full load each time the gun is taken up, one round a shot,
/// and the muzzle effect with every shot that had a round.
/// </summary>
internal static class GunAmmo
{
    /// <summary>The load of a freshly taken-up gun, announced; a gun without gun data has none.</summary>
    public static int Refill(WeaponUnit gun, IntegerEvent? ammoChangedEvent)
    {
        var ammo = 0;
        if (gun.weaponData is RangeWeaponData data) ammo = data.ammo;
        else Log.Error(gun.Name + " (" + gun.GetType().Name + "): weaponData is not a RangeWeaponData!");
        ammoChangedEvent?.Raise(ammo);
        return ammo;
    }

    /// <summary>Spends a round, announces what is left and flashes the muzzle; false, with nothing done, when empty.</summary>
    public static bool Spend(ref int ammoLeft, IntegerEvent? ammoChangedEvent, ObjectTemplate? fx, Transform? fxSpawn)
    {
        if (ammoLeft <= 0) return false;
        ammoLeft--;
        ammoChangedEvent?.Raise(ammoLeft);
        if (fx != null && fxSpawn != null) SceneObject.InstantiateComposed(fx, fxSpawn.Position, Quaternion.Identity);
        return true;
    }

    /// <summary>Range of the gun's rays.</summary>
    public static float Range(WeaponUnit gun) => (gun.weaponData as RangeWeaponData)?.range ?? 0;
}
