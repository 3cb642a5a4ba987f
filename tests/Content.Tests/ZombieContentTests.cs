/*
 * Runs the installed game content frame by frame and checks what zombies, zombie areas, breakables
 * and shakers do when they are met, struck or felled. xUnit builds a new instance for each test
 * case, so each gets its own TestGame, content and street. A typical zombie test places one with
 * Stand, runs a few frames, strikes it through OnHit or Punch, runs more frames, then reads scene
 * objects, recorded sounds and player data. The frame counts matter: a killing blow first holds a
 * hit-pause, and only then does the zombie give way to a ragdoll or pieces.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Props;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content.Tests;

/// <summary>The game's zombies, their deaths, areas and hit obstacles as the installed content makes them.</summary>
public sealed class ZombieContentTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly GameContent content;
    private readonly SceneObject street;

    public ZombieContentTests()
    {
        // Installing comes first because the templates the tests place are read from
        // content.Assets.
        content = GameContent.Install(game.Host);
        street = new SceneObject("Street") { Layer = Layers.Ground };
        // The box is 0.5 thick and centred 0.25 below zero, so its top lies at y = 0, the height
        // zombies are placed at. Its length of 60 covers z from -30 to 30.
        street.Transform.Position = new Vector3(0, -0.25f, 0);
        street.AddComponent<BoxCollider>().Size = new Vector3(6, 0.5f, 60);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Frames a felled zombie stands through the hit-pause its killing blow makes, and one to fall.</summary>
    private const int HitPauseFrames = 4;

    private ZombieTemplates Zombies => content.Assets.Zombies;

    /// <summary>Each kind and the punches it takes.</summary>
    public static TheoryData<string, int> Kinds => new()
    {
        { "zombie_walker", 2 },
        { "zombie_brute", 4 },
        { "zombie_lean", 1 },
    };

    /// <summary>
    /// The names from Kinds without the punches; a new kind has to be entered in both.
    /// </summary>
    public static TheoryData<string> KindNames => ["zombie_walker", "zombie_brute", "zombie_lean"];

    private ObjectTemplate Kind(string name) => Zombies.All.Single(t => t.Name == name);

    /// <summary>
    /// Lists the clips played since the game was made, in order. Nothing here clears the record, so
    /// a test that counts sounds counts from its own beginning.
    /// </summary>
    private List<string> Played() => game.Audio.Calls.Where(c => c.Kind == AudioCallKind.Play).Select(c => c.Clip!.Name).ToList();

    /// <summary>A zombie in a chunk, facing the runner's way back.</summary>
    private (SceneObject Chunk, Zombie Zombie) Stand(ObjectTemplate template, Vector3 at)
    {
        // The chunk stays at the origin, so the given position is also the world position, and the
        // half turn about Y makes the zombie face -Z. The chunk is returned because ragdoll and
        // pieces appear under it and are looked up there once the zombie is destroyed.
        var chunk = new SceneObject("Chunk");
        var zombie = SceneObject.Instantiate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), chunk.Transform);
        return (chunk, zombie.GetComponent<Zombie>()!);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void EachKindStandsOnTheStreetUnharmed_EvenWhereItRises_ButOneSpawnedIntoABarrierIsGone(string kind)
    {
        var (_, standing) = Stand(Kind(kind), new Vector3(-1.5f, 0, 10));
        // the foot of a ramp: the street reaches well up its shins
        var ramp = new SceneObject("Ramp") { Layer = Layers.Ground };
        // The tilt of -0.3 radians raises the far end. At z = 14 the top is about 0.2 + 0.25 / cos
        // 0.3 = 0.46 high, so a zombie placed there at y = 0 starts with its feet inside the ramp
        // and must still survive.
        ramp.Transform.Position = new Vector3(0, 0.2f, 14);
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.5f, 3);
        var (_, onRamp) = Stand(Kind(kind), new Vector3(0, 0, 14));
        // The barrier spans y from 0.125 to 0.575, clear of the street, and z from 9.8 to 10.2,
        // around the zombie's feet. Ramp and barrier both overlap a zombie, but the barrier is on
        // layer 10 instead of Ground.
        var barrier = new SceneObject("Barrier") { Layer = 10 };
        barrier.Transform.Position = new Vector3(1.5f, 0.35f, 10);
        barrier.AddComponent<BoxCollider>().Size = new Vector3(1.3f, 0.45f, 0.4f);
        var (_, spawnedIn) = Stand(Kind(kind), new Vector3(1.5f, 0, 10));

        game.RunFrames(180);

        Assert.False(standing.SceneObject.IsDestroyed);
        Assert.False(onRamp.SceneObject.IsDestroyed);
        Assert.True(spawnedIn.SceneObject.IsDestroyed);
    }

    /// <summary>The runner's punch until weapons come: every receiver within reach of his fist takes one blow.</summary>
    private static void Punch(Vector3 fist, Vector3 force)
    {
        var struck = new List<Collider>();
        // The mask has only the Enemy layer's bit set, so street and barriers are not struck; a
        // collider whose object has no IUnitHit is passed over.
        PhysicsQueries.OverlapSphere(fist, 0.5f, struck, 1 << Layers.Enemy);
        foreach (var c in struck) c.SceneObject.GetComponent<IUnitHit>()?.OnHit(Vector3.Zero, force, 0.1f, 1, WeaponType.Hit, HitPartType.Torso, false);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PunchesHurtEachKindUntilItsHitPointsAreGone_ThenItsRagdollFallsThrownByTheBlow_PaysAndIsGone(string kind, int punches)
    {
        var (chunk, zombie) = Stand(Kind(kind), new Vector3(0, 0, 10));
        var fist = new Vector3(0, 1.2f, 9.6f);
        game.RunFrames(2);

        // Lands all punches but the last, with 40 frames after each. For the brute that is three
        // punches; for the lean one the loop does not run and no hurt sound is expected.
        for (var i = 1; i < punches; i++)
        {
            Punch(fist, new Vector3(0, 2, 6));
            game.RunFrames(40);
        }
        Assert.False(zombie.SceneObject.IsDestroyed);
        Assert.Equal(punches - 1, Played().Count(n => n is SoundNames.ZombieHurtA or SoundNames.ZombieHurtB));
        Punch(fist, new Vector3(0, 2, 6));
        // Two frames more than the hit-pause and the fall need, so the ragdoll has already
        // replaced the zombie.
        game.RunFrames(2 + HitPauseFrames);

        Assert.True(zombie.SceneObject.IsDestroyed);
        var ragdoll = chunk.Transform.Find(kind + "_ragdoll")!;
        var chest = ragdoll.FindDeep(Tarnwick.Content.Characters.Bones.Chest)!;
        // The blow's force has 6 along Z, and the chest must still carry more than 3 of it, which
        // shows that the ragdoll takes over the throw.
        Assert.True(chest.SceneObject.GetComponent<Rigidbody>()!.Velocity.Z > 3);
        Assert.Contains(SoundNames.ZombieDeath, Played());
        Assert.Equal(1, content.Assets.PlayerData.KillsInRound);
        game.RunFrames(30);
        Assert.True(chest.Position.Z > 10.5f);
        // Cash is read from the class, not from this game's PlayerData, so the exact 10 holds only
        // if it stood at 0 when the test began. The sum is the same for the three kinds.
        Assert.Equal(10, PlayerData.Cash);
        game.RunFrames(100);
        Assert.True(ragdoll.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(WeaponType.Cut)]
    [InlineData(WeaponType.Explode)]
    public void ABladeOrABlastLeavesLimbsAndGooThatFlyUp(WeaponType weapon)
    {
        var (chunk, zombie) = Stand(Zombies.Named("zombie_walker"), new Vector3(0, 0, 10));
        game.RunFrames(2);

        // Damage of 5 exceeds the walker's 2 hit points, so one blow fells it. The force (0, 0, 8)
        // has no upward part, so the climb checked below cannot come from that vector.
        zombie.OnHit(new Vector3(0, 0.5f, 9), new Vector3(0, 0, 8), 2, 5, weapon, HitPartType.Torso, false);
        game.RunFrames(3 + HitPauseFrames);

        var pieces = chunk.Transform.Find("zombie_walker_pieces")!;
        var bodies = new List<Rigidbody>();
        pieces.SceneObject.GetComponentsInChildren(bodies);
        Assert.True(bodies.Count >= 8);
        Assert.All(bodies, b => Assert.True(!b.IsKinematic && b.Velocity.Y > 2));
        Assert.True(pieces.Find("Goo Splash")!.SceneObject.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        game.RunFrames(120);
        Assert.True(pieces.SceneObject.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AZombieGroansAsItStrikes_OnceTheRunnerIsWithinItsReach(string kind)
    {
        var (_, zombie) = Stand(Kind(kind), new Vector3(0, 0, 10));
        var reach = zombie.radiusAttak;
        var guy = new SceneObject("Guy") { Layer = Layers.Player, Tag = Tags.Player };
        guy.AddComponent<SphereCollider>().Radius = 0.1f;
        // With the walker's reach of 4 he stands at z = 5.7, 4.3 away. The gap of 0.3 is wider
        // than his collider's radius of 0.1, so his edge is out of reach too.
        guy.Transform.Position = new Vector3(0, 0, 10 - reach - 0.3f);
        game.RunFrames(90);
        Assert.DoesNotContain(Played(), n => n is SoundNames.ZombieGroanA or SoundNames.ZombieGroanB);

        guy.Transform.Position = new Vector3(0, 0, 10 - reach + 0.2f);
        game.RunFrames(90);

        // Exactly one groan in 90 frames within reach: silence fails, and so does groaning again.
        Assert.Single(Played(), n => n is SoundNames.ZombieGroanA or SoundNames.ZombieGroanB);
        // The body still faces -Z, towards the runner, to two decimals.
        Assert.Equal(-1, Vector3.Normalize(zombie.body!.Forward).Z, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AZombieIsMetOnce_WhenTheRunnerComesWithinItsReach_OrHisBlowLandsAtArmsLength(bool walksIn)
    {
        // The expected total before the close blow: 1 if he walked in, 0 if he stayed out of
        // reach. The sum of an empty list is 0, so one check serves both cases.
        var met = walksIn ? 1 : 0;
        var (_, zombie) = Stand(Zombies.Named("zombie_walker"), new Vector3(0, 0, 10));
        // The recorder is attached before any frame runs, so an early meeting would be caught by
        // the Empty check.
        var meetings = Recorder<int>.On(Zombies.Met);
        var guy = new SceneObject("Guy") { Layer = Layers.Player, Tag = Tags.Player };
        guy.AddComponent<SphereCollider>().Radius = 0.1f;
        guy.Transform.Position = new Vector3(0, 0, 10 - zombie.radiusAttak - 0.3f);
        game.RunFrames(30);
        Assert.Empty(meetings.Values);

        if (walksIn) guy.Transform.Position = new Vector3(0, 0, 10 - zombie.radiusAttak + 0.2f);
        game.RunFrames(30);
        Assert.Equal(met, meetings.Values.Sum());

        // a round from afar is no meeting; a blow at arm's length is, once
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, WeaponType.Shoot, HitPartType.Torso, false);
        game.RunFrames(30);
        Assert.Equal(met, meetings.Values.Sum());
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, WeaponType.Hit, HitPartType.Torso, false);
        // No frame runs between the blow and this check, so the meeting must be raised inside
        // OnHit. If he had already walked in, the blow must add nothing. The blow also takes the
        // walker's second hit point, after the shot took its first.
        Assert.Equal([1], meetings.Values);
    }

    [Fact]
    public void AZombieThatHisBodyStrikesAndFellsStandsFlaringThroughTheHitPause_ThenFallsAndCounts()
    {
        var (chunk, zombie) = Stand(Zombies.Named("zombie_lean"), new Vector3(0, 0, 10));
        var pause = content.Assets.Weapons.HitPause;
        game.RunFrames(2);
        var skin = zombie.GetComponentInChildren<MeshRenderer>()!;
        var colour = skin.Color;

        // the runner running into it: he loses his heart now, and it must not fall in the same instant
        zombie.OnHit(zombie.Transform.Position, new Vector3(0, 0, 10), 10, 1, WeaponType.Hit, HitPartType.Torso, true);
        // Collider and colour change within OnHit itself, before a frame runs, while the fall and
        // the count wait for the pause.
        Assert.False(zombie.GetComponent<Collider>()!.Enabled);
        Assert.NotEqual(colour, skin.Color);
        // The checks come before each frame, so they hold after 0, 1 and 2 frames. With the two
        // frames below, five have run when the fall is checked, one more than HitPauseFrames.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.True(pause.IsHolding);
            Assert.Equal(pause.pauseTimeScale, Time.TimeScale);
            Assert.False(zombie.SceneObject.IsDestroyed);
            Assert.Equal(0, content.Assets.PlayerData.KillsInRound);
            game.RunFrames(1);
        }
        game.RunFrames(2);

        Assert.Equal(1, Time.TimeScale);
        Assert.True(zombie.SceneObject.IsDestroyed);
        Assert.Equal(1, content.Assets.PlayerData.KillsInRound);
        Assert.NotNull(chunk.Transform.Find("zombie_lean_ragdoll"));
    }

    [Fact]
    public void TheKindsTellApart_ByHitPointsReachAndSize()
    {
        var zombies = Zombies.All.Select(t => SceneObject.Instantiate(t, new Vector3(0, 0, 30), Quaternion.Identity).GetComponent<Zombie>()!).ToList();

        Assert.Equal(["zombie_walker", "zombie_brute", "zombie_lean"], zombies.Select(z => z.Name));
        // These hit points are the punch counts in Kinds, since a punch takes one; a change to
        // either needs the other.
        Assert.Equal([2, 4, 1], zombies.Select(z => z.hp));
        // the quick one strikes from furthest, the brute last
        Assert.True(zombies[2].radiusAttak > zombies[0].radiusAttak && zombies[0].radiusAttak > zombies[1].radiusAttak);
        var heights = zombies.Select(z => z.GetComponent<CapsuleCollider>()!.Height).ToList();
        Assert.True(heights[1] > heights[0] && heights[0] > heights[2]);
        Assert.All(zombies, z =>
        {
            Assert.Equal(Layers.Enemy, z.SceneObject.Layer);
            // GetComponent<Collider>() must find the capsule, because other tests here ask for a
            // Collider to see whether the zombie can still be touched.
            Assert.Same(z.GetComponent<CapsuleCollider>(), z.GetComponent<Collider>());
            Assert.Equal([WeaponType.Hit, WeaponType.Shoot, WeaponType.Cut, WeaponType.Explode], z.dieTypes!.Select(d => d.weaponType));
        });
    }

    [Fact]
    public void AChunkWithAZombieAreaGetsItsZombiesOnItsLanes_AsItStarts()
    {
        // The corners are given in the chunk's own space as X and Z. With the copy placed at z =
        // 20, the range 4 to 16 becomes 24 to 36 in the world.
        var chunk = ObjectTemplate.Of("chunk", root =>
            ZombieAreas.Add(root.Transform, "Zombies", new Vector2(-1.5f, 4), new Vector2(1.5f, 16), 3, Zombies.All));

        var copy = SceneObject.Instantiate(chunk, new Vector3(0, 0, 20), Quaternion.Identity);
        game.RunFrames(2);

        var area = copy.Transform.Find("Zombies")!;
        Assert.Equal(["Corner A", "Corner B"], new[] { area.GetChild(0).SceneObject.Name, area.GetChild(1).SceneObject.Name });
        var zombies = new List<Zombie>();
        area.SceneObject.GetComponentsInChildren(zombies);
        Assert.Equal(3, zombies.Count);
        Assert.All(zombies, z =>
        {
            Assert.InRange(z.Transform.Position.Z, 24, 36);
            // Each zombie must stand within 0.1 of a lane at -1.5, 0 or 1.5; a place between lanes
            // fails.
            Assert.Contains(new[] { -1.5f, 0, 1.5f }, x => MathF.Abs(z.Transform.Position.X - x) <= 0.1f);
        });
    }

    [Fact]
    public void RunningIntoAZombieCostsTheRunnerAHitPointAndHurtsTheZombie_WhichHeCannotRunIntoAgain()
    {
        game.Host.Scenes.Load(GameContent.GameScene);
        game.RunFrames(2);
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        content.Assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        // Waits for the start to give way to running, with a cap of 300 frames so that a runner
        // who never gets there cannot hang the test.
        for (var i = 0; i < 300 && runner.CurrentState != CharacterStates.Run; i++) game.RunFrames(1);
        var chunk = LevelDistribution.chunkTransformForSpawnedObjects!;
        // a zombie touched in its first seconds is taken away: clear the street's pickups and stand it far enough
        // ahead that the runner's bat reaches it only after them
        var items = new List<Item>();
        foreach (var root in game.Host.Scenes.Active.Roots) root.GetComponentsInChildren(items);
        foreach (var item in items) SceneObject.Destroy(item.SceneObject);
        game.RunFrames(1);
        // Keeps the runner's X so both share a lane. The brute is used because its 4 hit points
        // outlast the collision, leaving a zombie to inspect.
        var zombie = SceneObject.Instantiate(Zombies.Named("zombie_brute"), runner.Transform.Position with { Y = 0, Z = 9f }, Quaternion.Identity, chunk).GetComponent<Zombie>()!;
        // his body alone: a held weapon would strike first
        runner.GetComponent<RunnerWeapon>()!.CurrentWeapon!.SceneObject.SetActive(false);

        game.RunFrames(200);

        Assert.Equal(2, runner.Hp);
        Assert.Equal(3, zombie.hp);
        // The disabled collider is what keeps him from running into it again; the brute ending on
        // 3 shows that only one hit was taken.
        Assert.False(zombie.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// The flag is the IsSaveMode expected of the breakable: true for fence and bin, false for the
    /// crate.
    /// </summary>
    public static TheoryData<string, bool> Breaking => new()
    {
        { "breakable_fence", true },
        { "breakable_crate", false },
        { "breakable_bin", true },
    };

    [Theory]
    [MemberData(nameof(Breaking))]
    public void ABreakableBurstsIntoItsPiecesWhenTheRunnerRunsIntoIt_AndIsGoneAfterwards(string name, bool harmless)
    {
        var template = new[] { Breakables.Fence, Breakables.Crate, Breakables.Bin }.Single(t => t.Name == name);
        var crash = SceneObject.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity).GetComponent<HitCrash>()!;
        game.RunFrames(1);

        crash.OnHit(crash.Transform.Position, new Vector3(0, 0, 10), 10, 1, WeaponType.Hit, HitPartType.Torso, true);
        game.RunFrames(10);

        Assert.Equal(harmless, crash.IsSaveMode);
        // The whole shape under "sprite" is switched off while the bodies under "crash" carry on.
        // From z = 5 each piece must pass 5.2, in the direction of the blow.
        Assert.False(crash.Transform.Find("sprite")!.SceneObject.ActiveSelf);
        var pieces = new List<Rigidbody>();
        crash.Transform.Find("crash")!.SceneObject.GetComponentsInChildren(pieces);
        Assert.True(pieces.Count >= 6);
        Assert.All(pieces, p => Assert.True(p.Transform.Position.Z > 5.2f));
        game.RunFrames(300);
        // Breakables end up inactive, so this reads ActiveSelf where the zombie tests read
        // IsDestroyed.
        Assert.False(crash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShakerShakesAboutItsFootAndSettles()
    {
        foreach (var template in new[] { Shakers.Sign, Shakers.LampPost })
        {
            var shaker = SceneObject.Instantiate(template, new Vector3(3, 0, 5), Quaternion.Identity);
            game.RunFrames(1);
            var sprite = shaker.Transform.Find("sprite")!;

            shaker.GetComponent<HitShake>()!.OnHit(Vector3.Zero, new Vector3(0, 0, 4), 0.1f, 1, WeaponType.Shoot, HitPartType.nothing, false);
            game.RunFrames(5);
            Assert.NotEqual(Quaternion.Identity, sprite.LocalRotation);
            // Rotation without any shift shows that the sprite turns about its own origin, at the
            // foot.
            Assert.Equal(Vector3.Zero, sprite.LocalPosition);
            game.RunFrames(60);

            // The comparison is exact, so the shake must end at the rest rotation itself and not
            // merely close to it.
            Assert.Equal(Quaternion.Identity, sprite.LocalRotation);
        }
    }
}
