/*
 * Checks that ray, sphere and box queries, trigger enters and resting bodies keep up with
 * colliders whose parent is moved from frame to frame. A test builds a scene in a current host,
 * usually moves a root and may report the same step to Physics.Scroll, then compares hits, enters
 * or heights with numbers worked out from the box faces. PhysicsQueries takes no host, so the
 * MakeCurrent scope has to be open before objects are made or queries asked. Chunk is the scene
 * several tests share; Answer and Names turn query results into text that can be compared.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>
/// Static colliders under a root that slides each frame, as a chunk of track does: every query, trigger and contact
/// must see each shape where its transform now is, however the root got there.
/// </summary>
public sealed class SlidingBodyTests
{
    /// <summary>A root at the origin holding a wall straight below it and a post two levels down (under a holder), plus a trigger.</summary>
    private sealed class Chunk
    {
        /// <summary>
        /// The colliders stand at x = -3, 0 and 3, so a ray along z on one of those lines meets
        /// only one of them. Wall and post share layer 1 and the coin has layer 2, so a mask of 1
        /// &lt;&lt; 1 leaves the coin out.
        /// </summary>
        public Chunk()
        {
            Root = new SceneObject("chunk");
            Wall = Box("wall", new Vector3(0, 0, 4), new Vector3(1, 1, 1), layer: 1, parent: Root.Transform);
            Holder = new SceneObject("holder", Root.Transform);
            // Set before the post is made, because Box takes a world position: the post is later
            // found at x = 3, not 6. Moving the holder afterwards would carry the post along.
            Holder.Transform.LocalPosition = new Vector3(3, 0, 0);
            Post = Box("post", new Vector3(3, 0, 8), new Vector3(1, 1, 1), layer: 1, parent: Holder.Transform);
            Coin = Box("coin", new Vector3(-3, 0, 6), new Vector3(1, 1, 1), layer: 2, trigger: true, parent: Root.Transform);
            // a node with no collider below it: its moves must not matter to the physics
            Bone = new SceneObject("bone", Root.Transform);
        }

        public SceneObject Root { get; }
        public SceneObject Wall { get; }
        public SceneObject Holder { get; }
        public SceneObject Post { get; }
        public SceneObject Coin { get; }
        public SceneObject Bone { get; }
    }

    /// <summary>How the root slides, and whether the scenery is said to scroll with it (the tree then follows it).</summary>
    public static TheoryData<string, float, int, bool> Slides => new()
    {
        { "a few small steps, inside the fat boxes", -0.02f, 3, false },
        { "many small steps, past the fat boxes several times", -0.05f, 200, false },
        { "one jump far away", -60f, 1, false },
        { "steps the other way", 0.05f, 60, false },
        { "many small steps with the scroll", -0.05f, 200, true },
        { "a long way with the scroll", -0.5f, 400, true },
        { "one jump far away with the scroll", -60f, 1, true },
        { "past where the tree is brought back onto the world", -3f, 400, true },
    };

    /// <summary>
    /// The probes start from the root's final z, so the same distances serve every row. With 200
    /// steps of -0.05 the root ends at -10 and the wall's near face at -10 + 4 - 0.5 = -6.5, which
    /// is 3.5 from the ray's start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slides))]
    public void QueriesSeeEveryShapeWhereItsRootHasSlid(string slide, float step, int steps, bool scrolls)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new Chunk();
        // stands where it is while the scenery slides past it
        Box("lamp", new Vector3(10, 0, 0), Vector3.One, layer: 1);
        var results = new List<Collider>();
        var hits = new List<RaycastHit>();
        // The value is dropped; the read comes before the counter is noted, so any work it sets
        // off is not counted against the slide.
        _ = PhysicsQueries.GeometryVersion;
        // Baseline for the limit at the end, one reinsert per 2 m scrolled plus one: 200 steps of
        // 0.05 are 10 m and allow 6.
        var reinserts = host.Physics.Counters.TreeReinserts;

        for (var i = 1; i <= steps; i++)
        {
            chunk.Root.Transform.Position = new Vector3(0, 0, step * i);
            // Scroll takes the single step while the root above takes the total; both must
            // describe the same movement.
            if (scrolls) host.Physics.Scroll(new Vector3(0, 0, step));
            chunk.Bone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i);
            // the game asks after every move and steps now and then
            _ = PhysicsQueries.GeometryVersion;
            // Rows with fewer than seven steps never reach a frame here, so their queries must see
            // the move without a physics step.
            if (i % 7 == 0) host.RunFrame(GameHost.FixedStep);
        }

        var z = step * steps;
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, z), Vector3.UnitZ, out var hit, 10), slide);
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(3.5f, hit.Distance, 3);
        // Looks back from beyond the post, whose far face is at z + 8.5: 20 - 8.5 = 11.5.
        Assert.True(PhysicsQueries.Raycast(new Vector3(3, 0, z + 20), -Vector3.UnitZ, out hit, 20));
        Assert.Equal("post", hit.Collider.Name);
        Assert.Equal(11.5f, hit.Distance, 3);
        Assert.Equal(2, PhysicsQueries.RaycastAll(new Vector3(3, 0, z), Vector3.UnitZ, 20, hits) + PhysicsQueries.RaycastAll(new Vector3(0, 0, z), Vector3.UnitZ, 20, hits));
        Assert.Equal("coin", Assert.Single(results.Take(PhysicsQueries.OverlapSphere(new Vector3(-3, 0, z + 6), 0.2f, results))).Name);
        // The sphere ends at z + 4.8 + 0.5 = z + 5.3, which is 0.2 short of the coin's near face.
        Assert.Equal(0, PhysicsQueries.OverlapSphere(new Vector3(-3, 0, z + 6 - 1.2f), 0.5f, results));
        // The wall's near face is at z + 3.5. The first box straddles it and the second ends 0.1
        // before it, so an answer taken from an enlarged box would fail.
        Assert.True(PhysicsQueries.AnyBoundsOverlap(new Vector3(-0.1f, -0.1f, z + 3.4f), new Vector3(0.1f, 0.1f, z + 3.6f), 1 << 1));
        Assert.False(PhysicsQueries.AnyBoundsOverlap(new Vector3(-0.1f, -0.1f, z + 3.1f), new Vector3(0.1f, 0.1f, z + 3.4f), 1 << 1));
        // A swept sphere stops when its surface touches, so the radius comes off: 3.5 - 0.25.
        Assert.True(PhysicsQueries.SphereCast(new Vector3(0, 0, z), 0.25f, Vector3.UnitZ, out hit, 10));
        Assert.Equal(3.25f, hit.Distance, 2);
        // The lamp has no sliding parent and must be found at its old place even after a scroll:
        // near face at z = -0.5, and from above 3 - 0.5 - 0.25 = 2.25.
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 0, -5), Vector3.UnitZ, out hit, 10));
        Assert.Equal(("lamp", 4.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.True(PhysicsQueries.SphereCast(new Vector3(10, 3, 0), 0.25f, -Vector3.UnitY, out hit, 10));
        Assert.Equal(("lamp", 2.25f), (hit.Collider.Name, MathF.Round(hit.Distance, 2)));
        // with the scroll the tree keeps the sliding shapes where they are: only the lamp moves in it
        if (scrolls) Assert.InRange(host.Physics.Counters.TreeReinserts - reinserts, 0, 1 + steps * Math.Abs(step) / 2);
    }

    [Fact]
    public void ShapesOfAScrollingRootAreFoundAfterASiblingIsSwitchedOffFarAlong()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new Chunk();
        var hits = new List<RaycastHit>();
        for (var i = 1; i <= 200; i++)
        {
            chunk.Root.Transform.Position = new Vector3(0, 0, -0.5f * i);
            host.Physics.Scroll(new Vector3(0, 0, -0.5f));
            // Jitter places every shape of the body again when one comes or goes
            if (i == 100) chunk.Coin.GetComponent<BoxCollider>()!.Enabled = false;
            // The root is at z = -60 by now, so this world position gives the sign a local z of 0
            // and it ends at -100 with the root.
            if (i == 120) Box("sign", new Vector3(6, 0, -60), Vector3.One, layer: 1, parent: chunk.Root.Transform);
            host.RunFrame(GameHost.FixedStep);
        }

        var z = -100f;
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, z), Vector3.UnitZ, out var hit, 10));
        Assert.Equal(("wall", 3.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        // Exactly one hit: the post must be neither lost nor held twice after the body's shapes
        // were placed again.
        Assert.Equal(1, PhysicsQueries.RaycastAll(new Vector3(3, 0, z), Vector3.UnitZ, 20, hits));
        Assert.True(PhysicsQueries.AnyBoundsOverlap(new Vector3(2.9f, -0.1f, z + 7.4f), new Vector3(3.1f, 0.1f, z + 7.6f)));
        Assert.True(PhysicsQueries.Raycast(new Vector3(6, 0, z - 5), Vector3.UnitZ, out hit, 10));
        Assert.Equal(("sign", 4.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
    }

    /// <summary>
    /// The floor's top is at y = 0 and the crate's half height is 0.25, so from 0.6 it drops 0.35
    /// before it rests. Crate and floor both travel 250 x 0.2 = 50 m, which keeps the crate over
    /// the same spot.
    /// </summary>
    [Fact]
    public void ACrateOnAScrollingFloorRidesWithItFallsAsleepAndIsFoundWhereItIs()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new SceneObject("chunk");
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 400), parent: chunk.Transform);
        var crate = Body(Box("crate", new Vector3(0, 0.6f, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 3, parent: chunk.Transform));
        // Keeps the first frame on which the crate sleeps. A crate that never sleeps leaves -1,
        // which is outside the range checked below.
        var sleptAt = -1;

        for (var i = 1; i <= 250; i++)
        {
            chunk.Transform.Position = new Vector3(0, 0, -0.2f * i);
            host.Physics.Scroll(new Vector3(0, 0, -0.2f));
            host.RunFrame(GameHost.FixedStep);
            if (sleptAt < 0 && crate.IsSleeping) sleptAt = i;
        }

        // carried by the scroll alone, it lands and falls asleep as it would on a floor standing still, and stays asleep
        Assert.InRange(sleptAt, 1, 150);
        Assert.True(crate.IsSleeping);
        var z = -0.2f * 250;
        Assert.Equal(z, crate.Transform.Position.Z, 2);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0.25f, z - 5), Vector3.UnitZ, out var hit, 10, 1 << 3));
        Assert.Equal(4.75f, hit.Distance, 2);
    }

    /// <summary>
    /// Nothing in the scene is moved while 300 x 0.5 = 150 m of scroll is reported, so the crate's
    /// world position and the answers about it must stay as they were.
    /// </summary>
    [Fact]
    public void ACrateAsleepOnAStillFloorIsFoundAndStaysPutWhileTheSceneryScrollsFar()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground();
        var crate = Box("crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 3);
        Body(crate);
        // Lets the crate settle first, so that the scroll meets a body at rest.
        Run(host, 4);

        for (var i = 0; i < 300; i++)
        {
            host.Physics.Scroll(new Vector3(0, 0, -0.5f));
            host.RunFrame(GameHost.FixedStep);
        }

        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0.25f, -5), Vector3.UnitZ, out var hit, 10, 1 << 3));
        Assert.Equal(4.75f, hit.Distance, 3);
        Assert.True(PhysicsQueries.SphereCast(new Vector3(0, 3, 0), 0.1f, -Vector3.UnitY, out hit, 10, 1 << 3));
        // it rests about a centimetre into the floor
        Assert.InRange(hit.Distance, 2.38f, 2.42f);
    }

    /// <summary>
    /// The texts are also the switch labels in the test below, so a new row needs a case with the
    /// same words.
    /// </summary>
    public static TheoryData<string> Rearrangements => new()
    {
        "the holder moves",
        "the post moves",
        "the root turns",
        "the post's collider centre moves",
        "the post is put under the root",
    };

    /// <summary>
    /// The root first slides 5 x -0.03 = -0.15, so the change comes to a shape that has already
    /// moved with its root.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rearrangements))]
    public void AShapeMovedAgainstItsSlidingRootIsSeenWhereItNowIs(string change)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new Chunk();
        var post = chunk.Post.Transform;
        for (var i = 1; i <= 5; i++)
        {
            chunk.Root.Transform.Position = new Vector3(0, 0, -0.03f * i);
            _ = PhysicsQueries.GeometryVersion;
        }

        // the post ends 1 m further along z each way
        switch (change)
        {
            case "the holder moves": chunk.Holder.Transform.LocalPosition += Vector3.UnitZ; break;
            case "the post moves": post.LocalPosition += Vector3.UnitZ; break;
            case "the root turns":
                // Half a turn about the root takes the post from (3, 0, 7.85) to (-3, 0, -8.15).
                // The metre is then added to the world position, since the post's own z axis now
                // points the other way.
                chunk.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                post.Position = post.Position + Vector3.UnitZ;
                break;
            case "the post's collider centre moves": chunk.Post.GetComponent<BoxCollider>()!.Center = Vector3.UnitZ; break;
            case "the post is put under the root": post.SetParent(chunk.Root.Transform); post.Position += Vector3.UnitZ; break;
        }

        // Read from the transform, so no row needs its own numbers. The centre is local to the
        // post and has to go through TransformPoint; in the row that moves it, the post itself
        // stays at z = 7.85 and the box is at 8.85.
        var expected = post.TransformPoint(chunk.Post.GetComponent<BoxCollider>()!.Center);
        Assert.True(PhysicsQueries.Raycast(new Vector3(expected.X, 0, expected.Z - 5), Vector3.UnitZ, out var hit, 10, 1 << 1), change);
        Assert.Equal("post", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void ATriggerOnASlidingRootEntersAStillSensorOnceWhenItReachesIt()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new Chunk();
        var sensor = Box("sensor", new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 3);
        var calls = sensor.AddComponent<EnterRecorder>();
        // NaN means no enter yet and ends the loop once replaced. The coin comes from z = 6 by
        // 0.05 a frame: at 0.75 the faces only touch, and the next frame puts it at 0.70.
        var enteredAt = float.NaN;

        for (var i = 1; i <= 200 && float.IsNaN(enteredAt); i++)
        {
            chunk.Root.Transform.Position = new Vector3(0, 0, -0.05f * i);
            host.RunFrame(GameHost.FixedStep);
            if (calls.Entered.Count > 0) enteredAt = chunk.Coin.Transform.Position.Z;
        }

        // the coin's near face (z - 0.5) meets the sensor's far face (0.25) on the first frame it passes it
        Assert.Equal("coin", Assert.Single(calls.Entered).Name);
        Assert.InRange(enteredAt, 0.69f, 0.75f);
    }

    /// <summary>
    /// No scroll is reported here. Sinking ends with the floor's top at -1. Sliding moves the
    /// floor's edge from x = -2 past the crate's far side at 0.25 after 45 frames, which leaves 55
    /// for the fall.
    /// </summary>
    [Theory]
    [InlineData(0, -0.01f)]  // the floor sinks: the crate rides down on it
    [InlineData(0.05f, 0)]   // the floor slides out from under it: the crate falls
    public void ACrateOnASlidingFloorFollowsWhatTheFloorDoes(float sideways, float down)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var root = new SceneObject("chunk");
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), parent: root.Transform);
        // Made without a parent, so the root's transform does not carry it and only the physics
        // can bring it down.
        var crate = Box("crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Body(crate);
        Run(host, 1);

        for (var i = 1; i <= 100; i++)
        {
            root.Transform.Position = new Vector3(sideways * i, down * i, 0);
            host.RunFrame(GameHost.FixedStep);
        }

        var floorTop = down * 100;
        if (sideways == 0) Assert.InRange(crate.Transform.Position.Y - 0.25f, floorTop - 0.05f, floorTop + 0.05f);
        else Assert.True(crate.Transform.Position.Y < -1, "the crate should have fallen off the floor");
    }

    [Fact]
    public void AColliderBelowADynamicBodyFollowsItsBoneAfterThePoseIsWrittenBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var runner = new SceneObject("runner");
        var body = Body(runner);
        // Keeps the runner at the origin, so the expected distance depends on the bone alone.
        body.UseGravity = false;
        var bone = new SceneObject("hand", runner.Transform);
        Box("reach", new Vector3(0, 0, 1), new Vector3(0.2f, 0.2f, 0.2f), layer: 4, trigger: true, parent: bone.Transform);
        host.RunFrame(GameHost.FixedStep);

        for (var i = 1; i <= 3; i++)
        {
            bone.Transform.LocalPosition = new Vector3(0, 0, i);
            host.RunFrame(GameHost.FixedStep);
        }

        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, -1), Vector3.UnitZ, out var hit, 10, 1 << 4));
        // The bone ends at z = 3 and the box 1 further on, so its near face is at 3.9, seen from z
        // = -1.
        Assert.Equal(4 - 0.1f + 1, hit.Distance, 2);
    }

    /// <summary>
    /// The number picks the arm in Answer; 4 falls to the default arm there.
    /// </summary>
    public static TheoryData<string, int> SparseQueries => new()
    {
        { "overlap sphere", 0 },
        { "ray", 1 },
        { "every hit along a ray", 2 },
        { "bounds overlap", 3 },
        { "overlap sphere, triggers left out", 4 },
    };

    /// <summary>
    /// Few shapes on layer 5 (tested one by one) against the same query with a crowded, far away layer 6 added to
    /// the mask (answered through the tree): both must give the same colliders in the same order.
    /// </summary>
    [Theory]
    [MemberData(nameof(SparseQueries))]
    public void AQueryOnASparseLayerAnswersAsTheTreeDoes(string query, int kind)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        // A fixed seed repeats the same scene and probes on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        var chunk = new SceneObject("chunk");
        for (var i = 0; i < 10; i++)
        {
            // Places lie on a coarse grid, so two shapes can coincide and tie, which puts the
            // order of the answers to the test.
            var at = new Vector3(random.Next(-2, 3), random.Next(0, 2) * 0.5f, random.Next(0, 8));
            Box("few " + i, at, new Vector3(0.6f, 0.6f, 0.6f), layer: 5, trigger: i % 3 == 0, parent: i % 2 == 0 ? chunk.Transform : null);
        }
        // Ten more than SparseShapes, to take the wider mask past that limit. Probes stay below x
        // = 3 and reach 2 m sideways at most, so the crowd cannot add a hit.
        for (var i = 0; i < PhysicsWorld.SparseShapes + 10; i++) Box("crowd " + i, new Vector3(100 + i, 0, 0), Vector3.One, layer: 6);
        // Moved after the shapes are made: the even ones ride along and the odd ones stay, so the
        // probes meet both kinds.
        chunk.Transform.Position = new Vector3(0, 0, -0.3f);
        const int few = 1 << 5;
        const int both = few | (1 << 6);

        for (var probe = 0; probe < 40; probe++)
        {
            var origin = new Vector3(random.Next(-2, 3) + (float)random.NextDouble(), (float)random.NextDouble(), random.Next(-1, 8));
            Assert.True(Answer(kind, origin, few) == Answer(kind, origin, both), query + " at " + origin + ": " + Answer(kind, origin, few) + " against " + Answer(kind, origin, both));
        }
    }

    /// <summary>
    /// Names, order and unrounded distances all go into the text, so one string comparison checks
    /// them together.
    /// </summary>
    private static string Answer(int kind, Vector3 at, int mask)
    {
        var colliders = new List<Collider>();
        var hits = new List<RaycastHit>();
        // The query runs as the argument of Take, so the list is filled before it is read, and
        // only up to the returned count.
        return kind switch
        {
            0 => Names(colliders.Take(PhysicsQueries.OverlapSphere(at, 2, colliders, mask))),
            1 => PhysicsQueries.Raycast(at, Vector3.UnitZ, out var hit, 6, mask) ? hit.Collider.Name + " " + hit.Distance : "none",
            2 => string.Join(",", hits.Take(PhysicsQueries.RaycastAll(at, Vector3.UnitZ, 6, hits, mask)).Select(h => h.Collider.Name + " " + h.Distance)),
            3 => PhysicsQueries.AnyBoundsOverlap(at, at + new Vector3(0.3f, 0.3f, 0.3f), mask).ToString(),
            _ => Names(colliders.Take(PhysicsQueries.OverlapSphere(at, 2, colliders, mask, QueryTriggers.Ignore))),
        };
    }

    private static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.Name));
}
