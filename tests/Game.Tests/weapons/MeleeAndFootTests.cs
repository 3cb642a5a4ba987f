/*
 * Arms melee and foot units by hand and counts what recording receivers note. The machete and bat
 * hang on a WeaponRig and are fitted before its Start; the foot unit sits on the right foot of a
 * RunnerScene, which brings the runner into the wanted state. The blade must hit once per entry,
 * whereas an armed foot hits anew each frame, so the expected counts differ: one after three
 * frames for the blade, three for the foot.
 */
using Engine.Animation;
using Engine.Physics;
using tarnwick;
using tarnwick.fsm;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>Melee units hit what enters their trigger volume; feet hit what their sphere touches while armed.</summary>
public sealed class MeleeAndFootTests : IDisposable
{
    private static readonly Vector3 Push = new(0, 3, 1);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WhatEntersTheBladeIsHitWithTheUnitsValuesAndOnlyAZombieGetsTheEffect()
    {
        var rig = new WeaponRig(game);
        var machete = rig.Unit<MeleeWeaponUnit>(rig.MeleeData("Machete", equipped: true), WeaponType.Cut);
        machete.hitValue = 2;
        machete.hitType = HitPartType.Head;
        machete.forceRadius = 0.4f;
        var force = machete.SceneObject.AddComponent<ForceConst>();
        // Equal minimum and maximum leave the push no room to vary, so the hit can be compared
        // exactly.
        force.directionMin = force.directionMax = Push;
        var blade = new SceneObject("Blade", machete.Transform) { Layer = Layers.Weapon };
        machete.collider = blade.AddComponent<BoxCollider>();
        machete.collider.IsTrigger = true;
        machete.templateOnZombie = ObjectTemplate.Of("splat", _ => { });
        machete.templateOnZombieSpawn = blade.Transform;
        rig.Start();

        // All three start well away from the blade and are then moved into it one after another.
        // Each stays for three frames, so a single recorded hit shows that entering counts and
        // remaining inside does not.
        var zombie = Receiver.Place<Zombie>(new Vector3(0, 1, 6));
        var crate = Receiver.Place<Receiver>(new Vector3(0, 1, 9));
        var wall = Receiver.Wall(new Vector3(0, 1, 12));
        foreach (var o in new[] { zombie.SceneObject, crate.SceneObject, wall })
        {
            o.Transform.Position = new Vector3(0, 1, 0);
            game.RunFrames(3);
        }

        var expected = new Struck(Vector3.Zero, Push, 0.4f, 2, WeaponType.Cut, HitPartType.Head, false);
        Assert.Equal([expected], zombie.Hits);
        Assert.Equal([expected], crate.Hits);
        // The splat is made under the blade, so its child count tells how many were spawned: one
        // for the zombie, none for the crate or the wall.
        Assert.Equal(1, blade.Transform.ChildCount);
        Assert.Equal("splat", blade.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void AnAttackPlaysTheSwingAndNothingElse()
    {
        var rig = new WeaponRig(game);
        var bat = rig.Unit<MeleeWeaponUnit>(rig.MeleeData("Bat", equipped: true), WeaponType.Hit);
        bat.attackAnimation = bat.SceneObject.AddComponent<ClipPlayer>();
        bat.attackAnimation.Clip = new AnimationClip("bat_swing", 0.3f);
        rig.Start();

        rig.Slot.OnPunch();

        Assert.True(bat.attackAnimation.IsPlaying);
        // Ending a shot must leave a melee unit in the slot; the bat is still the held weapon
        // afterwards.
        rig.Slot.ShootEnd();
        Assert.Equal("Bat", rig.Slot.WeaponName);
    }

    public static TheoryData<FootWeaponUnit.KickType, CharacterStates, bool> Arming => new()
    {
        { FootWeaponUnit.KickType.jump, CharacterStates.Kick, true },
        { FootWeaponUnit.KickType.jump, CharacterStates.Slide, false },
        { FootWeaponUnit.KickType.jump, CharacterStates.Jump, false },
        { FootWeaponUnit.KickType.slide, CharacterStates.Slide, true },
        { FootWeaponUnit.KickType.slide, CharacterStates.Kick, false },
        { FootWeaponUnit.KickType.slide, CharacterStates.Run, false },
    };

    [Theory]
    [MemberData(nameof(Arming))]
    public void AFootHitsEveryFrameOnlyWhileItsStateLastsWithItsOwnPosition(FootWeaponUnit.KickType kick, CharacterStates state, bool armed)
    {
        var scene = new RunnerScene(game);
        var foot = scene.Runner.collisionCheck.rightFootTransform;
        // The unit gets its runner and kick type before it is added, so it never runs without
        // them.
        foot.SceneObject.AddComponent(new FootWeaponUnit { runner = scene.Runner, kickType = kick, layerUnits = [Layers.Enemy + 32] });
        // Large enough to surround the foot in whichever state is tried, so zero hits come from
        // the foot being unarmed and not from its missing the target.
        var zombie = Receiver.Place<Zombie>(Vector3.Zero, size: 8);
        scene.Reach(state);
        // Passing through other states on the way may already have caused hits; only those of the
        // next three frames count.
        zombie.Hits.Clear();

        game.RunFrames(3, RunnerScene.Frame);

        // The state must still hold after the three frames, or the count would mix armed and
        // unarmed ones.
        Assert.Equal(state, scene.Runner.CurrentState);
        Assert.Equal(armed ? 3 : 0, zombie.Hits.Count);
        if (!armed) return;
        // The newest hit comes from the frame just run, so its origin can be compared with where
        // the foot is now.
        var hit = zombie.Hits[^1];
        Assert.Equal(new Struck(foot.Position, Vector3.Zero, 0.3f, 1, WeaponType.Hit, HitPartType.Legs, false), hit);
    }
}
