/*
 * Drives a RunnerWeapon slot through WeaponRig, which puts weapon units on inactive child objects,
 * and checks what the slot holds, switches on, logs and raises. A test adds its units first and
 * then calls rig.Start, because the slot takes up the equipped melee weapon in that first frame;
 * later changes go through rig.Hold, which raises the change event by name. Gun builds a range
 * unit with a model in hand and a template for the dropped one, Muzzles counts effect copies, and
 * Single finds an object by name. The rig's recorders keep the ammo and pistol round events in the
 * order raised.
 */
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>The weapon slot: the melee weapon at start, changes by name, guns running dry, and what a punch does.</summary>
public sealed class RunnerWeaponTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly WeaponRig rig;

    public RunnerWeaponTests() => rig = new WeaponRig(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AtStartHeHoldsTheEquippedMeleeWeaponAndOnlyThatUnitIsActive()
    {
        var fists = rig.Unit<Swinger>(rig.MeleeData("Fists"), WeaponType.Hit);
        var bat = rig.Unit<Swinger>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);

        rig.Start();

        Assert.Same(bat, rig.Slot.CurrentWeapon);
        Assert.Equal("Bat", rig.Slot.WeaponName);
        // WeaponRig.Unit creates units inactive, so the bat's true shows that taking it up
        // switched it on.
        Assert.Equal((false, true), (fists.SceneObject.ActiveSelf, bat.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The row "bat" differs from the unit "Bat" in case alone, so names have to match exactly.
    /// </summary>
    [Theory]
    [InlineData("Katana")]
    [InlineData("bat")]
    public void ANameNoUnitCarriesIsLoggedAndTheHeldWeaponStays(string name)
    {
        rig.Unit<Swinger>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);
        rig.Start();

        rig.Hold(name);

        Assert.Contains((LogLevel.Error, "Can not change weapon to: " + name), game.Host.Log.Captured);
        Assert.Equal("Bat", rig.Slot.WeaponName);
    }

    /// <summary>
    /// The row that casts 0 expects no attack, so a punch must act on Hit and Cut rather than on
    /// whatever is not a gun.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Hit, 1)]
    [InlineData(WeaponType.Cut, 1)]
    [InlineData(WeaponType.Shoot, 0)]
    [InlineData(WeaponType.Explode, 0)]
    [InlineData((WeaponType)0, 0)]
    public void APunchSwingsAMeleeWeaponButNeverFiresAGun(WeaponType type, int attacks)
    {
        var held = rig.Unit<Swinger>(rig.MeleeData("Held", equipped: true), type);
        rig.Start();

        rig.Slot.OnPunch();

        Assert.Equal(attacks, held.Attacks);
    }

    [Fact]
    public void AGunCountsItsRoundsDownAndItsLastAttackEndDropsItForTheMeleeWeapon()
    {
        rig.Unit<Swinger>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);
        var pistol = Gun(rig.GunData("Pistol", ammo: 3));
        var muzzles = Muzzles(pistol);
        rig.Start();
        rig.Hold("Pistol");

        for (var shot = 0; shot < 3; shot++)
        {
            // Checked before each round: with 3 rounds the gun must survive the first two ShootEnd
            // calls, and give way after the third, when the count is 0.
            Assert.Same(pistol, rig.Slot.CurrentWeapon);
            rig.Slot.Shoot();
            rig.Slot.ShootEnd();
        }
        // Taking the gun up raises the full 3; the shots then raise 2, 1 and 0.
        Assert.Equal([3, 2, 1, 0], rig.Ammo.Values);
        Assert.Equal(3, muzzles());
        Assert.Equal("Bat", rig.Slot.WeaponName);
        Assert.False(pistol.SceneObject.ActiveSelf);

        var dropped = Single("Dropped Pistol");
        Assert.Equal(Layers.Rag, dropped.Layer);
        Assert.NotNull(dropped.GetComponent<Rigidbody>());
        Assert.Equal(WeaponUnit.DroppedLifetime, dropped.GetComponent<DestroyWithDelay>()!.Delay);
        var box = dropped.GetComponent<BoxCollider>()!;
        // The collider must fit the box that Gun builds into the drop template; the tolerance
        // allows for float rounding.
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0.2f, 0.4f), box.Size) < 1e-5f && Vector3.Distance(new Vector3(0, 0, 0.1f), box.Center) < 1e-5f);
        // Gun shifts the model 0.3 along x from its unit, so equality shows the drop appears at
        // the model and not at the unit's origin.
        Assert.Equal(pistol.mesh!.Transform.Position, dropped.Transform.Position);
        // 242 frames are four seconds at 60 a second and two to spare, within which the drop's
        // lifetime has to end.
        game.RunFrames(60 * 4 + 2);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void AnEmptyGunStillRaisesThePistolRoundAndDoesNothingElse()
    {
        var pistol = Gun(rig.GunData("Pistol", ammo: 1));
        var shotgun = Gun(rig.GunData("Shotgun", ammo: 1));
        var muzzles = Muzzles(pistol);
        rig.Start();
        rig.Hold("Pistol");

        rig.Slot.Shoot();
        // ShootEnd is left out on purpose: without it the empty pistol stays in hand, so this
        // second pull reaches a gun with 0 rounds.
        rig.Slot.Shoot();
        rig.Hold("Shotgun");
        rig.Slot.Shoot();

        // Both pulls of the pistol raise the round event, the dry one too, while the shotgun adds
        // nothing to it. The dry pull changes neither the ammo values nor the muzzle count.
        Assert.Equal([1, 1], rig.PistolRounds.Values);
        Assert.Equal([1, 0, 1, 0], rig.Ammo.Values);
        Assert.Equal(1, muzzles());
        Assert.Equal(0, shotgun.AmmoLeft);
    }

    [Fact]
    public void TakingUpTheGunHeldRefillsIt()
    {
        var pistol = Gun(rig.GunData("Pistol", ammo: 2));
        rig.Start();
        rig.Hold("Pistol");
        rig.Slot.Shoot();

        rig.Hold("Pistol");

        // 2 on taking up, 1 after the shot, and 2 again because holding the same gun once more
        // refills it.
        Assert.Equal([2, 1, 2], rig.Ammo.Values);
        Assert.Equal(2, pistol.AmmoLeft);
    }

    [Fact]
    public void BlinkingHidesAndShowsOnlyTheHeldModel()
    {
        var bat = rig.Unit<Swinger>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);
        bat.mesh = new SceneObject("Model", bat.Transform);
        rig.Start();

        rig.Slot.ShowWeaponMeshRenderer(false);
        Assert.Equal((true, false), (bat.SceneObject.ActiveSelf, bat.mesh.ActiveSelf));
        rig.Slot.ShowWeaponMeshRenderer(true);
        Assert.True(bat.mesh.ActiveSelf);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("Pistol", "Pistol")]
    [InlineData("Katana", "Bat")]
    public void TheDebugWeaponIsTakenUpWhenItIsNamedAndFound(string debugName, string? held)
    {
        rig.Unit<Swinger>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);
        Gun(rig.GunData("Pistol"));
        rig.Start();
        rig.Slot.debugWeaponName = debugName;

        rig.Slot.EnableDebugWeapon();

        Assert.Equal(held ?? "Bat", rig.Slot.WeaponName);
        var log = game.Host.Log.Captured;
        if (debugName == "") Assert.Empty(log);
        else Assert.Contains((LogLevel.Info, "Enable weapon for debug: " + debugName), log);
        // A held value of "Bat" marks the row whose name is not found; the empty name carries null
        // instead, so it expects no error although the bat is held there too.
        Assert.Equal(held == "Bat", log.Contains((LogLevel.Error, "Couldn't find weapon " + debugName)));
    }

    private RangeWeaponUnit Gun(RangeWeaponData data)
    {
        var gun = rig.Unit<RangeWeaponUnit>(data);
        gun.ammoChangedEvent = rig.AmmoEvent;
        gun.mesh = new SceneObject("Model", gun.Transform);
        gun.mesh.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        data.mesh = ObjectTemplate.Of(data.name, root => Parts.Box(root.Transform, Color.White, new Vector3(0.1f, 0.2f, 0.4f), new Vector3(0, 0, 0.1f)));
        return gun;
    }

    /// <summary>Gives the gun a muzzle effect and counts the copies made of it.</summary>
    private static Func<int> Muzzles(RangeWeaponUnit gun)
    {
        var made = 0;
        gun.fx = new ObjectTemplate("muzzle", () =>
        {
            made++;
            return new SceneObject("muzzle");
        });
        gun.fxSpawn = gun.Transform;
        // Returns a function because the count is wanted after the shots; both lambdas share the
        // captured variable.
        return () => made;
    }

    private SceneObject Single(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in game.Host.Scenes.Active.Roots)
        {
            if (root.Name == name) found.Add(root);
            root.GetDescendants(found);
        }
        // Descendants are collected whatever their name, so the filter here does the matching, and
        // two matches fail as surely as none.
        return Assert.Single(found, o => o.Name == name);
    }

    /// <summary>A unit that counts its attacks.</summary>
    private sealed class Swinger : WeaponUnit
    {
        public int Attacks { get; private set; }

        public override void Attack() => Attacks++;
    }
}
