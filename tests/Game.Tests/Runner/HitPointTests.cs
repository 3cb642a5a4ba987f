/*
 * Plays the runner into obstacles, gaps and direct hits and checks what each costs him: hit
 * points, protection, state, visibility and the game over message. Most tests bring the scene to a
 * state, call Crash, and then read the runner together with the recorders that have listened since
 * the scene was built. Crash runs one frame and then moves the wall away, so every call is a
 * single meeting. Two helper classes at the end record what an obstacle hears and run a collision
 * check from inside an event.
 */
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Game.Tests.Weapons;

namespace Tarnwick.Game.Tests;

/// <summary>Hit points, the immunity after a non-lethal crash and its blinking, the protection powerup and death.</summary>
public sealed class HitPointTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RunnerScene scene;

    public HitPointTests() => scene = new RunnerScene(game);

    private Runner Runner => scene.Runner;

    [Fact]
    public void ADeathOverAGapStaysADeath()
    {
        scene.Running();
        // The floor goes before the crash, so the dead runner has nothing under him and would
        // start to fall if death did not outrank falling.
        scene.Floor.SetActive(false);
        scene.Crash(RunnerRig.Lethal);
        scene.Wait(0.5f);
        Assert.Equal(CharacterStates.Die, Runner.CurrentState);
        Assert.Single(scene.GameOvers.Values);
    }

    [Fact]
    public void ARunnerFallenFarBelowTheTownDiesOnceRatherThanFallingForEver()
    {
        scene.Running();
        scene.Floor.SetActive(false);
        scene.Wait(1);
        Assert.Equal(CharacterStates.Fall, Runner.CurrentState);

        // After one second he is merely falling. The further five seconds take him past the depth
        // at which he dies, and the single game over shows that falling on does not repeat the
        // death.
        scene.Wait(5);
        Assert.Equal(CharacterStates.Die, Runner.CurrentState);
        Assert.Single(scene.GameOvers.Values);
    }

    [Fact]
    public void ARunnerAlreadyDeadIsNotKilledAgain()
    {
        scene.Running();
        // Both hits come without a frame between them, so the second must be refused by the state
        // alone and not by anything a later update does.
        Runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);
        Runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);
        Assert.Equal(CharacterStates.Die, Runner.CurrentState);
        Assert.Single(scene.GameOvers.Values);
    }

    [Fact]
    public void ASecondNonLethalCrashWithinTheImmunityIsIgnored()
    {
        scene.Running();
        scene.Crash(RunnerRig.Obstacle);
        Assert.Equal((2, CharacterStates.Hit), (Runner.Hp, Runner.CurrentState));

        // The hit clip lasts 0.8 s, so after 1.2 s he runs again, but the immunity of 2 s still
        // holds. State and immunity therefore end at different times.
        scene.Wait(1.2f);
        Assert.Equal(CharacterStates.Run, Runner.CurrentState);
        scene.Crash(RunnerRig.Obstacle);
        Assert.Equal((2, CharacterStates.Run), (Runner.Hp, Runner.CurrentState));

        // Together with the 1.2 s and the frame each crash takes, this passes the 2 s of immunity:
        // 0.02 + 1.2 + 0.02 + 0.8 = 2.04 s.
        scene.Wait(0.8f);
        scene.Crash(RunnerRig.Obstacle);
        Assert.Equal((1, CharacterStates.Hit), (Runner.Hp, Runner.CurrentState));
        // The leading 3 is the full count announced at the start. The ignored crash announces
        // nothing, or a 2 would appear twice.
        Assert.Equal([3, 2, 1], scene.Hp.Values);
    }

    [Fact]
    public void TheBodyBlinksEveryBlinkPeriodWhileImmuneAndEndsVisible()
    {
        scene.Running();
        var flips = new List<(float Time, bool Visible)>();
        var start = Time.Now;
        scene.Crash(RunnerRig.Obstacle);
        // Samples the body once a frame for 3 s, longer than the immunity, so a flip after its end
        // would be caught too. Only changes are stored, with the time since just before the crash.
        for (var visible = true; Time.Now - start < 3; scene.Wait(RunnerScene.Frame))
        {
            if (scene.Rig.Body.Visible == visible) continue;
            visible = scene.Rig.Body.Visible;
            flips.Add((Time.Now - start, visible));
        }

        // hidden at once, then a flip each 0.4 s up to the end of the 2 s immunity, which leaves him shown
        Assert.Equal([false, true, false, true, false, true], flips.Select(f => f.Visible));
        // Times are taken relative to the first flip, which gives 0.4, 0.8 and so on up to 2.0 s.
        // The tolerance of 0.025 s is a little more than one frame, the finest the sampling can
        // tell.
        for (var i = 1; i < flips.Count; i++) Assert.Equal(0.4f * i, flips[i].Time - flips[0].Time, 0.025f);
        Assert.True(scene.Rig.Body.Visible);
    }

    /// <summary>
    /// On the ground, running or punching, he goes into the hit state; in the air, kicking or
    /// sliding he keeps his state but still pays. With protection the count stays at 3 and is
    /// announced all the same, hence 3, 3.
    /// </summary>
    public static TheoryData<CharacterStates, bool, int, CharacterStates, int[]> NonLethalCrashes => new()
    {
        // state at the crash, protection, hit points after, state after, hit points announced
        { CharacterStates.Run, false, 2, CharacterStates.Hit, [3, 2] },
        { CharacterStates.Run, true, 3, CharacterStates.Hit, [3, 3] },
        { CharacterStates.Punch, false, 2, CharacterStates.Hit, [3, 2] },
        { CharacterStates.Jump, false, 2, CharacterStates.Jump, [3, 2] },
        { CharacterStates.Jump, true, 3, CharacterStates.Jump, [3, 3] },
        { CharacterStates.Fall, false, 2, CharacterStates.Fall, [3, 2] },
        { CharacterStates.Kick, false, 2, CharacterStates.Kick, [3, 2] },
        { CharacterStates.Slide, false, 2, CharacterStates.Slide, [3, 2] },
    };

    [Theory]
    [MemberData(nameof(NonLethalCrashes))]
    public void ANonLethalCrashTakesAHitPointOrTheProtection(CharacterStates state, bool protection, int hp, CharacterStates after, int[] announced)
    {
        var powerup = scene.Rig.Powerup.protectionPowerup!;
        // One powerup is in stock in every case, but only using it protects: the rows without
        // protection lose a hit point although they own one.
        powerup.Add(1);
        if (protection) powerup.Use();
        scene.Reach(state);

        scene.Crash(RunnerRig.Obstacle);

        Assert.Equal((hp, after), (Runner.Hp, Runner.CurrentState));
        Assert.Equal(announced, scene.Hp.Values);
        // For the protected rows this shows that a single crash uses the protection up.
        Assert.False(scene.Rig.Powerup.IsProtectionActive());
        Assert.False(scene.Rig.Body.Visible);
        // immunity started: another crash at once changes nothing
        scene.Crash(RunnerRig.Obstacle);
        Assert.Equal(hp, Runner.Hp);
    }

    /// <summary>
    /// Losing the last hit point kills but sounds as a hit; only the lethal layer plays the death
    /// sound.
    /// </summary>
    public static TheoryData<int, int, string[], bool> FatalOrNot => new()
    {
        // hit points, layer, sounds, dies
        { 1, RunnerRig.Obstacle, ["hit"], true },
        { 3, RunnerRig.Lethal, ["die"], true },
        { 3, RunnerRig.Obstacle, ["hit"], false },
    };

    [Theory]
    [MemberData(nameof(FatalOrNot))]
    public void ACrashWhileRunningSoundsAsAHitOrAsDeath(int hp, int layer, string[] sounds, bool dies)
    {
        Runner.SetHp(hp);
        scene.Running();

        scene.Crash(layer);

        Assert.Equal(sounds, scene.Sounds());
        Assert.Equal(dies ? CharacterStates.Die : CharacterStates.Hit, Runner.CurrentState);
        Assert.Equal(dies ? 1 : 0, scene.GameOvers.Values.Count);
        // A lethal obstacle kills without touching the count, so 3 stays 3, while an ordinary one
        // takes exactly one and can bring it to 0.
        Assert.Equal(layer == RunnerRig.Lethal ? hp : hp - 1, Runner.Hp);
        // death ends the blinking: he stays hidden
        scene.Wait(2.5f);
        Assert.Equal(!dies, scene.Rig.Body.Visible);
    }

    [Fact]
    public void ALethalObstacleIsIgnoredWhileDeadOrRespawning()
    {
        scene.Running();
        scene.Crash(RunnerRig.Lethal);
        Assert.Equal(CharacterStates.Die, Runner.CurrentState);

        // the wall is back in front of him; a collision check while dead does nothing
        scene.Wall(RunnerRig.Lethal);
        RunnerScene.Publish(0.5f);
        Runner.CheckForCollision();

        // nor while respawning: whoever hears the restored hit points checks again
        var seen = new List<CharacterStates>();
        // Added only after the death, so the one state it is expected to record comes from the
        // continue, which raises the restored hit points while still respawning.
        Runner.eventGuyHpChanged.Add(new CheckOnRaise(Runner, seen));
        Runner.Respawn(0);
        game.RunFrames(1, RunnerScene.Frame);

        Assert.Equal([CharacterStates.Respawn], seen);
        Assert.Single(scene.GameOvers.Values);
        Assert.Equal(CharacterStates.Run, Runner.CurrentState);
    }

    /// <summary>
    /// Even a hit value of 0 and a position that is not a number kill him, and the hit points stay
    /// at 3, so this path does not go through the count.
    /// </summary>
    [Fact]
    public void WhateverHitsTheRunnerThroughTheHitInterfaceKillsHim()
    {
        scene.Running();
        Runner.OnHit(new Vector3(float.NaN), Vector3.Zero, 0, 0, WeaponType.Hit, HitPartType.Torso, false);
        Assert.Equal(CharacterStates.Die, Runner.CurrentState);
        Assert.Equal(3, Runner.Hp);
    }

    /// <summary>
    /// The layer chooses the treatment and the component decides who is told. A wall with a crash
    /// component breaks, and in its safe mode costs nothing; an item is used and is no obstacle at
    /// all.
    /// </summary>
    public static TheoryData<int, string, int, CharacterStates, string> Targets => new()
    {
        // layer, what the wall carries, hit points after, state after, what the wall heard
        { RunnerRig.Lethal, "target", 3, CharacterStates.Die, "hit" },
        { RunnerRig.Obstacle, "target", 2, CharacterStates.Hit, "hit" },
        { RunnerRig.Obstacle, "crash", 2, CharacterStates.Hit, "broken" },
        { RunnerRig.Obstacle, "safe crash", 3, CharacterStates.Run, "broken" },
        { Layers.Item, "target", 3, CharacterStates.Run, "used" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void WhatHeRunsIntoHearsOfIt(int layer, string carries, int hp, CharacterStates after, string heard)
    {
        scene.Running();
        Target? target = null;
        HitCrash? crash = null;
        // The component is added through the callback because it has to be on the wall before the
        // runner meets it.
        var wall = scene.Crash(layer, w =>
        {
            if (carries == "target") target = w.AddComponent<Target>();
            else (crash = w.AddComponent<HitCrash>()).saveMode = carries == "safe crash";
        });

        Assert.Equal((hp, after), (Runner.Hp, Runner.CurrentState));
        // A broken wall is recognised by its switched off collider, which lets him pass through.
        if (crash != null) Assert.Equal(heard == "broken", !wall.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        if (target == null) return;
        // Walls on the obstacle layers must be hit and not used, so for them the user is expected
        // to stay null.
        Assert.Equal(heard == "used" ? scene.Rig.Guy : null, target.UsedBy);
        if (heard != "hit") return;
        // pushed away from the runner, level, with the runner's own force
        var (push, radius, value, weapon, part, disable) = Assert.Single(target.Hits);
        Assert.True(push.Z > 0 && push.X == 0 && push.Y == 0, $"push {push}");
        Assert.Equal((10f, 1, WeaponType.Hit, HitPartType.Torso, true), (radius, value, weapon, part, disable));
    }

    /// <summary>
    /// He starts with 5 hit points so that the 3 after the continue proves a reset to a fixed
    /// number and not a leftover of the earlier count.
    /// </summary>
    [Fact]
    public void DeathLeavesARagdollShowingTheWeaponHeHeldAndTheContinueTakesItAwayAndGivesThreeHitPoints()
    {
        Runner.SetHp(5);
        Runner.dieRagdoll = ObjectTemplate.Of("Guy Ragdoll", root =>
        {
            var rag = root.AddComponent<Ragdoll>();
            rag.weapons = [new SceneObject("Fists", root.Transform), new SceneObject("Bat", root.Transform)];
            // Both weapons start hidden, so the one found active later was switched on by the
            // death. The ragdoll's weapons stand in the same order as the units below: Fists, then
            // the equipped Bat.
            foreach (var weapon in rag.weapons) weapon.SetActive(false);
        });
        var weapons = new WeaponRig(game, scene.Rig.Guy);
        weapons.Unit<MeleeWeaponUnit>(weapons.MeleeData("Fists"), WeaponType.Hit);
        weapons.Unit<MeleeWeaponUnit>(weapons.MeleeData("Bat", equipped: true), WeaponType.Hit);
        scene.Running();
        scene.Crash(RunnerRig.Lethal);
        var ragdolls = new List<Ragdoll>();
        // The ragdoll is a new object in the scene and not one the test holds, so every root is
        // searched for it.
        foreach (var root in game.Host.Scenes.Active.Roots) root.GetComponentsInChildren(ragdolls);
        var rag = Assert.Single(ragdolls);
        Assert.True(Vector3.Distance(Runner.Transform.Position, rag.Transform.Position) < 0.001f);
        Assert.Equal((false, true), (rag.weapons[0].ActiveSelf, rag.weapons[1].ActiveSelf));

        Assert.False(scene.Rig.Body.Visible);

        Runner.Respawn(0);
        // The ragdoll is checked after one frame, by which time the runner has also left the
        // respawn state and is shown again.
        game.RunFrames(1, RunnerScene.Frame);
        Assert.True(rag.SceneObject.IsDestroyed);
        Assert.True(scene.Rig.Body.Visible);
        Assert.Equal((3, 3), (Runner.Hp, scene.Hp.Values[^1]));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Something in the runner's way that can be hit and used.</summary>
    private sealed class Target : Item, IUnitHit
    {
        /// <summary>
        /// The hit position is left out of the record; the vector kept as Push is the force
        /// argument.
        /// </summary>
        public List<(Vector3 Push, float Radius, int Value, WeaponType Weapon, HitPartType Part, bool Disable)> Hits { get; } = [];

        public SceneObject? UsedBy { get; private set; }

        public override void Use(SceneObject player) => UsedBy = player;

        public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider) =>
            Hits.Add((forcePosition, forceRadius, hitValue, weaponType, hitPartType, disableCollider));
    }

    /// <summary>A listener of the hit points that runs the runner's collision check as it hears them.</summary>
    private sealed class CheckOnRaise(Runner runner, List<CharacterStates> seen) : IMessageEvent<int>
    {
        public void OnRaised(int value)
        {
            // The state is noted before the check, because the check itself could change it.
            seen.Add(runner.CurrentState);
            runner.CheckForCollision();
        }
    }
}
