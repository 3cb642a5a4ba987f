using tarnwick;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// The weapons of the game, loaded as data assets: the melee catalogue (fists, then the weapons the shop sells, the bat
/// equipped from the start) and the gun catalogue (every gun unlocked, so that weapon boxes can hand out any of them).
/// </summary>
public sealed class WeaponCatalogue
{
    public WeaponCatalogue(DataAssetRegistry assets)
    {
        Fists = assets.Load(new WeaponData { name = "Fists", unlock = true });
        Bat = assets.Load(new WeaponData { name = "Bat", mesh = WeaponModels.Bat.Template, unlock = true, equipped = true });
        Machete = assets.Load(new WeaponData { name = "Machete", mesh = WeaponModels.Machete.Template, price = 400 });
        Sledgehammer = assets.Load(new WeaponData { name = "Sledgehammer", mesh = WeaponModels.Sledgehammer.Template, price = 900 });
        Pistol = assets.Load(new RangeWeaponData { name = "Pistol", mesh = WeaponModels.Pistol.Template, unlock = true, price = 300, range = 14, ammo = 8 });
        Shotgun = assets.Load(new RangeWeaponData { name = "Shotgun", mesh = WeaponModels.Shotgun.Template, unlock = true, price = 600, range = 9, ammo = 5 });
        Rifle = assets.Load(new RangeWeaponData { name = "Rifle", mesh = WeaponModels.Rifle.Template, unlock = true, price = 800, range = 24, ammo = 6 });
        Launcher = assets.Load(new RangeWeaponData { name = "Launcher", mesh = WeaponModels.Launcher.Template, unlock = true, price = 1200, range = 20, ammo = 3 });
        Melee = assets.Load(new WeaponsData { name = "Melee Weapons", weapons = [Fists, Bat, Machete, Sledgehammer] });
        Guns = assets.Load(new WeaponsData { name = "Range Weapons", weapons = [Pistol, Shotgun, Rifle, Launcher] });
        HitPause = assets.Load(new HitPause { name = "Hit Pause" });
    }

    public WeaponData Fists { get; }
    public WeaponData Bat { get; }
    public WeaponData Machete { get; }
    public WeaponData Sledgehammer { get; }
    public RangeWeaponData Pistol { get; }
    public RangeWeaponData Shotgun { get; }
    public RangeWeaponData Rifle { get; }
    public RangeWeaponData Launcher { get; }

    public WeaponsData Melee { get; }
    public WeaponsData Guns { get; }

    /// <summary>What every blow that lands shares: the hit-pause and the shake of the view.</summary>
    public HitPause HitPause { get; }
}
