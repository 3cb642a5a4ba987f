using tarnwick;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// The weapons of the weapon file, loaded as data assets: the melee catalogue (the fists, then the weapons the shop
/// sells) and the gun catalogue (every gun owned, so that weapon boxes can hand out any of them).
/// </summary>
public sealed class WeaponCatalogue
{
    public WeaponCatalogue(DataAssetRegistry assets, IReadOnlyList<WeaponItem> items)
    {
        Items = items;
        var melee = new List<WeaponData>();
        var guns = new List<WeaponData>();
        foreach (var item in items)
        {
            if (item.Gun is { } gun)
                guns.Add(assets.Load(new RangeWeaponData
                {
                    name = item.Name, mesh = item.Model?.Template, unlock = item.Owned, equipped = item.Equipped, price = item.Price,
                    range = gun.Range, ammo = gun.Rounds,
                }));
            else
                melee.Add(assets.Load(new WeaponData
                {
                    name = item.Name, mesh = item.Model?.Template, unlock = item.Owned, equipped = item.Equipped, price = item.Price,
                }));
        }
        Melee = assets.Load(new WeaponsData { name = "Melee Weapons", weapons = melee });
        Guns = assets.Load(new WeaponsData { name = "Range Weapons", weapons = guns });
        Machete = Named("Machete");
        HitPause = assets.Load(new HitPause { name = "Hit Pause" });
    }

    /// <summary>The file's weapons, in its order.</summary>
    public IReadOnlyList<WeaponItem> Items { get; }

    public WeaponsData Melee { get; }
    public WeaponsData Guns { get; }

    /// <summary>The weapon a mission waits on the purchase of.</summary>
    public WeaponData Machete { get; }

    /// <summary>What every blow that lands shares: the hit-pause and the shake of the view.</summary>
    public HitPause HitPause { get; }

    /// <summary>The weapon of this name; the file's rules make sure of the ones the game names.</summary>
    public WeaponData Named(string name) =>
        Melee.weapons.Concat(Guns.weapons).FirstOrDefault(w => w.name == name) ?? throw new KeyNotFoundException("No weapon named " + name);

    /// <summary>The data asset of a weapon of the file.</summary>
    public WeaponData Data(WeaponItem item) => Named(item.Name);
}
