/*
 * Plays the installed game content itself instead of a hand-built rig, to check that its clips,
 * weapon data and runner fit together. The constructor loads the splash scene, lets the pilot
 * reach the run and picks up the runner by his tag together with his weapon slot. Tests then push
 * him into a state, hit him or raise an event, and advance time through Seconds or single frames.
 * Zombies that record hits are parented to him, because he keeps moving along the track.
 */
using Engine.Physics;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;
using Tarnwick.Content.Items;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>The game's own runner and his weapons, in the game scene with the pilot running.</summary>
public sealed class GameWeaponsTests : IDisposable
{
    private readonly GameHost host = new(new GameHostOptions { Seed = 5 });
    private readonly GameHost.HostScope scope;
    private readonly GameContent content;
    private readonly Runner runner;
    private readonly RunnerWeapon slot;

    public GameWeaponsTests()
    {
        host.Log.WriteToConsole = false;
        content = GameContent.Install(host, autoplay: true);
        // The host has to be current before the scene loads and before the tests use static calls
        // such as FindWithTag and Instantiate, which are given no host.
        scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.SplashScene);
        // the splash, then the start screen's pilot starts the run
        Seconds(5);
        runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        slot = runner.GetComponent<RunnerWeapon>()!;
    }

    public void Dispose()
    {
        // The scope ends first, while the host it made current still exists.
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void HeStartsWithTheBatAndEveryUnitIsNamedAfterItsWeapon()
    {
        Assert.Equal("Bat", slot.WeaponName);
        Assert.All(slot.weaponUnits, u => Assert.Equal(u.weaponData!.name, u.Name));
        Assert.Single(slot.weaponUnits, u => u.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AGunsShotClipFiresAtItsStartAndEndsBeforeTheRunCutsItOff()
    {
        foreach (var unit in slot.weaponUnits)
        {
            var attack = unit.animatorController!.Clips.First(c => c.Name.Contains("guy_attack", StringComparison.Ordinal));
            if (unit.weaponType is WeaponType.Hit or WeaponType.Cut) continue;
            // Single also demands exactly one event of each kind in the clip. A clip of 0.9 s, for
            // example, leaves 0.6 s of punch, so its ShootEnd has to come before 0.6.
            var shoot = attack.Events.Single(e => e.Method == nameof(GuyShoot.Shoot)).Time;
            var end = attack.Events.Single(e => e.Method == nameof(GuyShoot.ShootEnd)).Time;
            // the punch state's period is the clip's length over 1.5
            Assert.True(shoot < end && end < attack.Length / 1.5f, unit.Name);
        }
    }

    [Fact]
    public void AWeaponBoxHandsHimAGunThatFiresOnEveryPunchUntilItIsDroppedForTheBat()
    {
        var items = new ItemTemplates(content.Assets);
        // Created right where he stands, so he touches it within the next few frames.
        var box = SceneObject.Instantiate(items.WeaponBox, runner.Transform.Position, Quaternion.Identity);
        Seconds(0.1f);
        Assert.True(box.GetComponent<WeaponBox>()!.Used);
        var gun = slot.CurrentWeapon!;
        Assert.Contains(gun.weaponData!, content.Assets.Weapons.Guns.weapons);

        var zombie = Receiver.Place<Zombie>(Vector3.Zero, size: 3);
        zombie.Transform.SetParent(runner.Transform, false);
        // Five ahead at 1.3 up, and 3 in size, so it stays in the line of fire while he runs.
        zombie.Transform.LocalPosition = new Vector3(0, 1.3f, 5);
        var ammo = ((RangeWeaponData)gun.weaponData!).ammo;
        // Ends once the slot holds another weapon. The limit of ten simulated seconds turns a gun
        // that is never dropped into a failed check instead of an endless loop.
        for (var t = 0f; slot.CurrentWeapon == gun && t < 10; t += 1f / 60)
        {
            // the track's own boxes would hand him another gun on the way
            HideTheTracksBoxes();
            // A new punch starts only from the run state, so the one under way is never restarted.
            if (runner.CurrentState == CharacterStates.Run) runner.SetState(CharacterStates.Punch);
            host.RunFrame(1f / 60);
        }

        Assert.Equal("Bat", slot.WeaponName);
        // A lower bound, since one round may cast several rays and so hit more than once.
        Assert.True(zombie.Hits.Count >= ammo, $"{zombie.Hits.Count} hits from {ammo} rounds of the {gun.Name}");
        Assert.All(zombie.Hits, h => Assert.Equal(gun.weaponType, h.Type));
    }

    [Fact]
    public void TheBatSwingHitsAZombieInFrontOfHim()
    {
        var zombie = Receiver.Place<Zombie>(Vector3.Zero, size: 0.6f);
        zombie.Transform.SetParent(runner.Transform, false);
        zombie.Transform.LocalPosition = new Vector3(0, 1.3f, 0.9f);
        // a body of its own, or it would be part of his and his bat could not touch it
        zombie.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        Seconds(0.1f);
        // Drops contacts made while the zombie was settling in, so the first hit listed belongs to
        // the swing.
        zombie.Hits.Clear();

        runner.SetState(CharacterStates.Punch);
        Seconds(0.3f);

        Assert.NotEmpty(zombie.Hits);
        Assert.Equal((WeaponType.Hit, HitPartType.Head, 2), (zombie.Hits[0].Type, zombie.Hits[0].Part, zombie.Hits[0].Value));
    }

    [Fact]
    public void HisDeathRagdollHoldsTheGunHeHeld()
    {
        content.Assets.WeaponChange.Raise("Rifle");

        runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);
        Seconds(0.1f);

        // Roots without a ragdoll give null, and the one the runner refers to himself is excluded,
        // which must leave exactly the one that appeared at his death.
        var ragdoll = host.Scenes.Active.Roots.Select(o => o.GetComponentInChildren<Ragdoll>()).Single(r => r != null && r != runner.ragdoll)!;
        Assert.Equal(["Rifle"], ragdoll.weapons.Where(w => w.ActiveSelf).Select(w => w.Name));
    }

    private void HideTheTracksBoxes()
    {
        var boxes = new List<WeaponBox>();
        // Called before each frame because the track can bring new chunks while he runs. Only
        // boxes beneath a chunk are switched off.
        foreach (var root in host.Scenes.Active.Roots.Where(r => r.GetComponent<Chunk>() != null))
        {
            root.GetComponentsInChildren(boxes);
            foreach (var box in boxes) box.SceneObject.SetActive(false);
        }
    }

    private void Seconds(float seconds)
    {
        // The count is compared with a fraction, so a part frame runs as a whole one: 5 s gives
        // 300 frames, 0.11 s gives 6.6 and runs seven.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
