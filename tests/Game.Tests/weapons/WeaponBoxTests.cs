/*
 * Exercises WeaponBox against a small gun catalogue and recorders on its two events, one carrying
 * the weapon name and one the pickup count. Gun fills the shared catalogue and has to run before a
 * box is used, since the box draws from it at that moment. Boxes are taken either by calling Use
 * directly or by moving the runner position variable and letting frames pass.
 */
using Engine.Logging;
using tarnwick;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>The weapon box: a random unlocked gun, taken once, by a strict proximity test or by the runner meeting it.</summary>
public sealed class WeaponBoxTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly WeaponsData guns;
    private readonly Vector3Variable runnerPosition;
    private readonly Recorder<string> changes;
    private readonly Recorder<int> pickups;
    private readonly StringEvent change;
    private readonly IntegerEvent pickup;

    public WeaponBoxTests()
    {
        guns = game.Load(new WeaponsData { name = "Guns" });
        // Starts the runner well away, so a box is not picked up by proximity before a test moves
        // him.
        runnerPosition = game.Load(new Vector3Variable { name = "Runner Position", InitialValue = new Vector3(0, 0, -10) });
        change = game.Load(new StringEvent { name = "Weapon Change" });
        pickup = game.Load(new IntegerEvent { name = "Pickup Weapon Box" });
        changes = Recorder<string>.On(change);
        pickups = Recorder<int>.On(pickup);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoxGivesAGunDrawnFromTheUnlockedOnesOnly()
    {
        Gun("Pistol", unlocked: false);
        Gun("Shotgun", unlocked: true);
        // Locked as authored and then unlocked through the stored flag, so the draw must respect
        // both ways of being unlocked.
        Gun("Rifle", unlocked: false).Unlock();

        // A box gives only once, hence forty of them. If draws are even, the chance that one of
        // the two unlocked guns never comes up is 2 in 2^40.
        for (var i = 0; i < 40; i++) Box().Use(null!);

        Assert.Equal(40, pickups.Values.Count);
        Assert.All(pickups.Values, v => Assert.Equal(1, v));
        Assert.Equal(["Rifle", "Shotgun"], changes.Values.Distinct().Order());
    }

    [Fact]
    public void ABoxIsTakenOnceAndShowsItsOpenedLook()
    {
        Gun("Pistol", unlocked: true);
        var box = Box();

        box.Use(null!);
        box.Use(null!);

        Assert.Equal(["Pistol"], changes.Values);
        Assert.Equal((false, true), (box.disableObject!.ActiveSelf, box.enableObject!.ActiveSelf));
    }

    [Fact]
    public void WithNoGunUnlockedTheBoxIsTakenAndGivesNothing()
    {
        Gun("Pistol", unlocked: false);
        var box = Box();

        box.Use(null!);

        Assert.Contains((LogLevel.Error, "Failed to get next weapon"), game.Host.Log.Captured);
        Assert.Empty(changes.Values);
        Assert.Empty(pickups.Values);
        // A failed draw still uses the box up, so it is not tried again.
        Assert.True(box.Used);
        Assert.False(box.disableObject!.ActiveSelf);
    }

    /// <summary>
    /// The range is exclusive: 0.5 is refused and 0.49 accepted. 3 - 0.5 is exact in a float, so
    /// the first row sits right on the limit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.49f, true)]
    [InlineData(0, true)]
    public void TheRunnerTakesTheBoxOnlyWhenCloserThanItsPickUpRange(float distance, bool taken)
    {
        Gun("Pistol", unlocked: true);
        var box = Box();
        box.Transform.Position = new Vector3(1, 0, 3);
        // One frame passes with the runner about 13 units off, so the box is already running when
        // he comes near.
        game.RunFrames(1);

        runnerPosition.RuntimeValue = box.Transform.Position + new Vector3(0, 0, -distance);
        game.RunFrames(2);

        string[] expected = taken ? ["Pistol"] : [];
        Assert.Equal(expected, changes.Values);
    }

    private RangeWeaponData Gun(string name, bool unlocked)
    {
        var gun = game.Load(new RangeWeaponData { name = name, unlock = unlocked });
        guns.weapons.Add(gun);
        return gun;
    }

    private WeaponBox Box()
    {
        var root = new SceneObject("weapon_box");
        var box = root.AddComponent<WeaponBox>();
        box.rangeWeapons = guns;
        box.disableObject = new SceneObject("Body", root.Transform);
        box.enableObject = new SceneObject("Opened", root.Transform);
        // The opened look starts hidden, so a test can see the box swap the two objects.
        box.enableObject.SetActive(false);
        box.weaponChangeEvent = change;
        box.pickupWeaponBoxEvent = pickup;
        box.runnerPosition = runnerPosition;
        return box;
    }
}
