using Engine.Audio;
using Engine.Logging;
using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>A zombie's hit points and hurt sound, its kill and death objects, its sight, its one attack and its spawn check.</summary>
public sealed class ZombieTests : IDisposable
{
    private readonly ZombieFixture world = new();

    public void Dispose() => world.Dispose();

    private TestGame Game => world.Game;

    /// <summary>
    /// These templates are shared by the tests, which only use copies made from them. Their names
    /// are what world.Named searches for.
    /// </summary>
    private static readonly ObjectTemplate Rag = ZombieFixture.Ragdoll("rag");
    private static readonly ObjectTemplate Bits = ZombieFixture.Pieces("pieces");
    private static readonly ObjectTemplate Goo = ZombieFixture.Pieces("goo");

    /// <summary>
    /// A weapon may have several entries, and each one leaves an object: Explode gives pieces and
    /// goo, in list order.
    /// </summary>
    private static List<DieType> Deaths() =>
    [
        new() { weaponType = WeaponType.Hit, dieTemplate = Rag },
        new() { weaponType = WeaponType.Shoot, dieTemplate = Rag },
        new() { weaponType = WeaponType.Cut, dieTemplate = Bits },
        new() { weaponType = WeaponType.Explode, dieTemplate = Bits },
        new() { weaponType = WeaponType.Explode, dieTemplate = Goo },
    ];

    public static TheoryData<WeaponType, string[]> DeathsByWeapon => new()
    {
        { WeaponType.Hit, ["rag"] },
        { WeaponType.Shoot, ["rag"] },
        { WeaponType.Cut, ["pieces"] },
        { WeaponType.Explode, ["pieces", "goo"] },
        // a weapon whose type was never set matches no entry
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(DeathsByWeapon))]
    public void TheFirstHitHurts_TheSecondKillsOnce_AndTheDeathObjectsOfTheKillingWeaponTakeItsPlace(WeaponType weapon, string[] left)
    {
        // Half a second is thirty frames, so the forty run at the end are enough. It also applies
        // to the pieces, which would last about three seconds on their own.
        var zombie = world.Zombie(new Vector3(1.5f, 0, 22), dieTypes: Deaths(), ragdolTimeToHide: 0.5f);
        var kills = Recorder<KillData>.On(world.Kills);
        var moves = zombie.GetComponentInChildren<ZombieFixture.Moves>()!;
        Game.RunFrames(2);

        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, weapon, HitPartType.Torso, false);
        Game.RunFrames(2);
        // The first hit takes the zombie from 2 hit points to 1. The hurt clip reports to Moves
        // through an animation event, so frames must run before it is counted.
        Assert.Equal((1, 0), (moves.Hurts, world.PlayerData.KillsInRound));

        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, weapon, HitPartType.Torso, false);
        // Checked before any frame runs: the kill is counted and announced at once, while the
        // zombie itself is still there.
        Assert.Equal(1, world.PlayerData.KillsInRound);
        Assert.Equal([1], kills.Values.Select(k => k.number));
        Assert.False(zombie.SceneObject.IsDestroyed);
        Game.RunFrames(1);

        Assert.True(zombie.SceneObject.IsDestroyed);
        // Still one, because the killing blow plays no hurt clip.
        Assert.Equal(1, moves.Hurts);
        var dead = left.SelectMany(world.Named).ToList();
        Assert.Equal(left, dead.Select(o => o.Name));
        Assert.All(dead, o =>
        {
            // The death object takes over the zombie's parent, world position and facing, which is
            // toward negative z after the fixture's half turn.
            Assert.Same(world.Chunk.Transform, o.Transform.Parent);
            Assert.True(Vector3.Distance(new Vector3(1.5f, 0, 22), o.Transform.Position) < 1e-4f);
            Assert.True(Vector3.Dot(-Vector3.UnitZ, o.Transform.Forward) > 0.9999f);
        });
        Game.RunFrames(40);
        Assert.Empty(left.SelectMany(world.Named));
    }

    [Fact]
    public void AHitOfMoreThanTheHitPointsLeftKillsAtOnce_AndFurtherHitsOnTheDyingZombieCountNothing()
    {
        var zombie = world.Zombie(new Vector3(0, 0, 22), dieTypes: Deaths());
        var kills = Recorder<KillData>.On(world.Kills);

        // a shotgun blast: three pellets in one frame, the first already deadly
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 5, WeaponType.Shoot, HitPartType.Torso, false);
        // The later hits use another weapon on purpose. If they counted, pieces and goo would
        // appear beside the rag, so finding the rag alone shows that the first deadly hit decides.
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 5, WeaponType.Explode, HitPartType.Torso, false);
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 5, WeaponType.Explode, HitPartType.Torso, false);
        Game.RunFrames(1);

        Assert.Equal(1, world.PlayerData.KillsInRound);
        Assert.Single(kills.Values);
        Assert.Equal(["rag"], new[] { "rag", "pieces", "goo" }.SelectMany(world.Named).Select(o => o.Name));
    }

    [Fact]
    public void WithoutDieTypesTheKillIsLoggedAsMissingItsHitInformation_AndTheZombieStillGoes()
    {
        var zombie = world.Zombie(ZombieFixture.Spot);
        // Null has to be set here, since the fixture turns a null argument into an empty list.
        zombie.dieTypes = null;

        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 2, WeaponType.Hit, HitPartType.Head, false);
        Game.RunFrames(1);

        Assert.True(zombie.SceneObject.IsDestroyed);
        Assert.Contains((LogLevel.Error, "[Zombie:Zombie] Error: don't have hit information"), Game.Host.Log.Captured);
        Assert.Equal(1, world.PlayerData.KillsInRound);
    }

    public static TheoryData<HitPartType, Vector3, Vector3> Throws => new()
    {
        // part struck, then the head's and the legs' velocity
        { HitPartType.Head, new Vector3(0, 2, 8), Vector3.Zero },
        { HitPartType.Legs, Vector3.Zero, new Vector3(0, 2, 8) },
        { HitPartType.Torso, Vector3.Zero, Vector3.Zero },
        { HitPartType.nothing, Vector3.Zero, Vector3.Zero },
    };

    /// <summary>
    /// The ragdoll's bodies have no gravity, so after one frame a struck part moves at exactly the
    /// force given, (0, 2, 8), and the others are still at rest. A torso hit moves nothing because
    /// this ragdoll has only head and legs parts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void TheKillingBlowThrowsTheBodiesOfTheStruckPartOnly(HitPartType part, Vector3 head, Vector3 legs)
    {
        var zombie = world.Zombie(ZombieFixture.Spot, dieTypes: Deaths());

        zombie.OnHit(Vector3.Zero, new Vector3(0, 2, 8), 0.1f, 2, WeaponType.Hit, part, false);
        Game.RunFrames(1);

        var rag = Assert.Single(world.Named("rag"));
        Assert.Equal(head, rag.Transform.Find("Head")!.SceneObject.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(legs, rag.Transform.Find("Legs")!.SceneObject.GetComponent<Rigidbody>()!.Velocity);
    }

    [Theory]
    [InlineData(HitPartType.Torso, true)]
    [InlineData(HitPartType.nothing, false)]
    public void ABlastHandsItsForceAndPointToThePieces_UnlessItStruckNoPart(HitPartType part, bool handed)
    {
        var zombie = world.Zombie(ZombieFixture.Spot, dieTypes: Deaths());
        var blast = new Vector3(0.5f, 0, 19);

        // The damage of 2 equals the zombie's hit points, so this hit kills, and the force and
        // point it carries are those the death objects receive.
        zombie.OnHit(blast, new Vector3(0, 0, 6), 2, 2, WeaponType.Explode, part, false);
        Game.RunFrames(1);

        Assert.All(world.Named("pieces").Concat(world.Named("goo")), o =>
        {
            var pieces = o.GetComponent<ZombieParts>()!;
            // For a hit on no part both fields keep their zero values, so the pieces only hop.
            Assert.Equal(handed ? (new Vector3(0, 0, 6), blast) : (Vector3.Zero, Vector3.Zero), (pieces.forceDirection, pieces.forcePoint));
        });
    }

    [Fact]
    public void TheHurtSoundPlaysForTheFirstHit_ThenKeepsQuietForHalfASecondOfGameTime()
    {
        // Ten hit points keep the zombie alive through all four hits, so no death interferes with
        // the sound.
        var zombie = world.Zombie(ZombieFixture.Spot, hp: 10);
        int Thuds() => Game.Audio.Calls.Count(c => c.Kind == AudioCallKind.Play && c.Clip == world.Thud);
        void Hit() => zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, WeaponType.Hit, HitPartType.Torso, false);

        Hit();
        Hit();
        Assert.Equal(1, Thuds());
        Game.RunFrames(20);
        Hit();
        Assert.Equal(1, Thuds());
        // This makes 32 frames since the sound, just over half a second. It also shows that the
        // silent hit after 20 frames did not restart the wait, or this one would be silent as
        // well.
        Game.RunFrames(12);
        Hit();
        Assert.Equal(2, Thuds());
    }

    [Fact]
    public void TheRunnersCollisionSwitchesTheZombiesShapeOff_AWeaponsDoesNot()
    {
        var zombie = world.Zombie(ZombieFixture.Spot, hp: 10);
        // This is the capsule on the zombie's root; the probe's box sits on a child and is not
        // found here.
        var shape = zombie.GetComponent<Collider>()!;

        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, WeaponType.Hit, HitPartType.Torso, false);
        Assert.True(shape.Enabled);
        // Only the last argument differs from the hit above, so it alone decides whether the shape
        // is switched off.
        zombie.OnHit(Vector3.Zero, Vector3.UnitZ, 0.1f, 1, WeaponType.Hit, HitPartType.Torso, true);
        Assert.False(shape.Enabled);
        Assert.IsType<CapsuleCollider>(shape);
    }

    [Theory]
    [InlineData(13.5f, true)]
    [InlineData(14.5f, false)]
    public void ItTurnsItsBodyTowardTheRunnerOnceHeReachesIntoItsSight_AndKeepsTheLastDirectionWhenHeLeavesIt(float ahead, bool seen)
    {
        var zombie = world.Zombie(new Vector3(0, 0, 20));
        // a lane and a bit aside, so the turn shows: the capsule's nearest point is about `ahead` away
        var guy = ZombieFixture.Runner(new Vector3(3, 0, 20 - ahead - 0.3f));
        var toGuy = Vector3.Normalize(guy.Transform.Position - zombie.Transform.Position);

        Game.RunFrames(120);

        var forward = zombie.body!.Forward;
        if (seen) Assert.True(Vector3.Dot(toGuy, forward) > 0.999f);
        else Assert.Equal(-Vector3.UnitZ, forward, new VectorNear());
        // Fifty metres away is far out of sight, so a body that still points the same way keeps
        // its last direction and does not turn back.
        guy.Transform.Position = new Vector3(0, 0, -30);
        Game.RunFrames(30);
        Assert.Equal(forward, zombie.body.Forward, new VectorNear());
    }

    [Fact]
    public void ItAttacksOnceWhenTheRunnerComesWithinReach_EvenIfHeLeavesAndComesBack()
    {
        var zombie = world.Zombie(new Vector3(0, 0, 20));
        var moves = zombie.GetComponentInChildren<ZombieFixture.Moves>()!;
        var guy = ZombieFixture.Runner(new Vector3(0, 0, 15));

        Game.RunFrames(10);
        Assert.Equal(0, moves.Lunges);
        guy.Transform.Position = new Vector3(0, 0, 16.5f);
        Game.RunFrames(30);
        Assert.Equal(1, moves.Lunges);
        guy.Transform.Position = new Vector3(0, 0, 5);
        Game.RunFrames(30);
        // Nearer than when the first attack began, so only the memory of having attacked can hold
        // back a second.
        guy.Transform.Position = new Vector3(0, 0, 17);
        Game.RunFrames(30);

        Assert.Equal(1, moves.Lunges);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void SomethingTheZombieFindsItselfInWithinTwoSecondsOfItsSpawnRemovesIt(float after, bool removed)
    {
        var zombie = world.Zombie(new Vector3(0, 0, 20));
        // The crate waits twenty metres off so that the zombie spawns in free space; moving it
        // later chooses the moment of contact.
        var crate = ZombieFixture.Obstacle(new Vector3(0, 0.5f, 40), new Vector3(1, 1, 1));

        // Turns seconds into frames: 1.5 gives 90, inside the two-second window, and 2.5 gives
        // 150, after it. Zero runs none, so the crate is there from the first frame.
        Game.RunFrames((int)(after * 60));
        crate.Transform.Position = new Vector3(0, 0.5f, 20);
        Game.RunFrames(3);

        Assert.Equal(removed, zombie.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Compares directions to within a thousandth, because turning leaves small rounding
    /// differences that exact equality would reject.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and nearly equal ones would hash
        /// differently by value, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
