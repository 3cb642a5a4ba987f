using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>
/// A weapon slot as the runner carries it, on a bare object or on a runner: units on child objects put away until
/// taken up, the change event bound to the slot, a melee catalogue, and every event it raises recorded.
/// </summary>
internal sealed class WeaponRig
{
    private readonly TestGame game;

    public WeaponRig(TestGame game, SceneObject? runner = null)
    {
        this.game = game;
        Change = game.Load(new StringEvent { name = "Weapon Change" });
        var pistolRound = game.Load(new IntegerEvent { name = "Shoot Pistol Round" });
        AmmoEvent = game.Load(new IntegerEvent { name = "Ammo Changed" });
        Melee = game.Load(new WeaponsData { name = "Melee" });
        Guy = runner ?? new SceneObject("Guy");
        Slot = Guy.GetComponent<RunnerWeapon>() ?? Guy.AddComponent<RunnerWeapon>();
        Slot.meleeWeapons = Melee;
        Slot.weaponChangeEvent = Change;
        Slot.eventShootPistolRound = pistolRound;
        Bind.Listen(Guy, Change, Slot.ChangeWeapon);
        Ammo = Recorder<int>.On(AmmoEvent);
        PistolRounds = Recorder<int>.On(pistolRound);
    }

    public SceneObject Guy { get; }

    public RunnerWeapon Slot { get; }

    public StringEvent Change { get; }

    public IntegerEvent AmmoEvent { get; }

    public WeaponsData Melee { get; }

    public Recorder<int> Ammo { get; }

    public Recorder<int> PistolRounds { get; }

    public WeaponData MeleeData(string name, bool equipped = false)
    {
        var data = game.Load(new WeaponData { name = name, unlock = true, equipped = equipped });
        Melee.weapons.Add(data);
        return data;
    }

    public RangeWeaponData GunData(string name, int ammo = 3, float range = 12) =>
        game.Load(new RangeWeaponData { name = name, unlock = true, ammo = ammo, range = range });

    /// <summary>A unit for <paramref name="data"/> on a child named after it, 1 m up, put away; the slot lists it.</summary>
    public T Unit<T>(WeaponData data, WeaponType type = WeaponType.Shoot) where T : WeaponUnit, new()
    {
        var o = new SceneObject(data.name, Guy.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(0, 1, 0);
        var unit = o.AddComponent<T>();
        unit.weaponData = data;
        unit.weaponType = type;
        unit.attackMask = ~0;
        Slot.weaponUnits.Add(unit);
        return unit;
    }

    /// <summary>The first frame: the slot starts and takes up the equipped melee weapon.</summary>
    public void Start() => game.RunFrames(1);

    public void Hold(string weaponName) => Change.Raise(weaponName);
}
