/*
 * Checks what rays and sphere overlaps report: which collider, how far, in what order, and how
 * soon a change to the scene shows. Each test makes its own host current, places boxes by hand and
 * compares hits with distances worked out from the box faces. Several tests change a transform or
 * a collider and query again without running a frame, so the queries themselves must pick the
 * change up. Where a frame is run, it is part of what is being tested.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class RaycastTests
{
    // Three 1 m walls ahead of the origin, faces at z = 1.5, 3.5 and 5.5, on layers 1, 2 and 3.
    private static void Walls()
    {
        // A 1 m box reaches 0.5 m either side of its centre, so each face lies half a metre before
        // the z given here.
        Box("near", new Vector3(0, 0, 2), Vector3.One, layer: 1);
        Box("middle", new Vector3(0, 0, 4), Vector3.One, layer: 2);
        Box("far", new Vector3(0, 0, 6), Vector3.One, layer: 3);
    }

    [Theory]
    [InlineData(~0, "near", 1.5f)]
    [InlineData((1 << 2) | (1 << 3), "middle", 3.5f)]
    [InlineData(1 << 3, "far", 5.5f)]
    [InlineData(1 << 4, null, 0f)]
    public void FirstHitIsTheNearestColliderOnTheMask(int mask, string? expected, float distance)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Walls();

        // The direction has length 2 on purpose: distances must still come out in metres, 1.5 to
        // the near wall and not 0.75.
        var hit = PhysicsQueries.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var result, 10, mask);

        Assert.Equal(expected != null, hit);
        // With no wall on the mask there is no hit to describe, so the checks on its fields are
        // skipped.
        if (expected == null) return;
        Assert.Equal(expected, result.SceneObject.Name);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), result.Point);
        Assert.Equal(-Vector3.UnitZ, result.Normal);
    }

    [Fact]
    public void AllHitsComeNearestFirstAndRespectTheMaskAndLength()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Walls();
        // The list starts with a stale entry, which RaycastAll must clear: if it appended instead,
        // the names below would not match.
        var hits = new List<RaycastHit> { default };

        Assert.Equal(3, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10, hits));
        Assert.Equal(["near", "middle", "far"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(h => MathF.Round(h.Distance, 3)));

        // The same list is used again, so the three earlier hits must be gone before index 0 can
        // be the far wall.
        Assert.Equal(1, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10, hits, 1 << 3));
        Assert.Equal("far", hits[0].SceneObject.Name);

        // The length is inclusive: a face at exactly 3.5 counts, one a hair beyond does not.
        Assert.Equal(2, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 3.5f, hits));
        Assert.Equal(1, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 3.49f, hits));
    }

    [Theory]
    [InlineData(QueryTriggers.Collide, "sensor")]
    [InlineData(QueryTriggers.Ignore, "wall")]
    public void TriggersAreHitOnlyWhenAsked(QueryTriggers triggers, string expected)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Box("sensor", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        Box("wall", new Vector3(0, 0, 4), Vector3.One);
        var hits = new List<RaycastHit>();
        var overlaps = new List<Collider>();

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10, ~0, triggers));
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(expected == "sensor" ? 2 : 1, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10, hits, ~0, triggers));
        // The sphere spans z = 1.8 to 4.2, which reaches into both the sensor (1.5 to 2.5) and the
        // wall (3.5 to 4.5). The count therefore depends on the trigger setting alone.
        Assert.Equal(expected == "sensor" ? 2 : 1, PhysicsQueries.OverlapSphere(new Vector3(0, 0, 3), 1.2f, overlaps, ~0, triggers));
    }

    [Fact]
    public void RayFromInsideAColliderReportsItAtDistanceZeroFacingBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Box("around", Vector3.Zero, new Vector3(2, 2, 2));
        Box("beyond", new Vector3(0, 0, 4), Vector3.One);
        // Off centre on every axis, so that a hit point reported at the box's centre or on its
        // surface would not pass for the origin.
        var origin = new Vector3(0.2f, 0.1f, 0.3f);
        // Made unit length because the normal is compared with the reversed direction itself.
        var direction = Vector3.Normalize(new Vector3(0, 0.2f, 1));

        Assert.True(PhysicsQueries.Raycast(origin, direction, out var hit, 10));
        Assert.Equal("around", hit.SceneObject.Name);
        Assert.Equal(0, hit.Distance);
        Assert.Equal(origin, hit.Point);
        Assert.Equal(-direction, hit.Normal);

        var hits = new List<RaycastHit>();
        Assert.Equal(2, PhysicsQueries.RaycastAll(origin, Vector3.UnitZ, 10, hits));
        Assert.Equal(["around", "beyond"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void QueriesSeeAMoveMadeJustBefore()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new SceneObject("chunk");
        Box("wall", new Vector3(0, 0, 10), Vector3.One, parent: chunk.Transform);
        var post = Box("post", new Vector3(3, 0, 10), new Vector3(0.2f, 2, 0.2f), parent: chunk.Transform);
        host.RunFrame(GameHost.FixedStep);
        // The wall's face is at z = 9.5, out of reach of a 5 m ray.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));

        // The whole chunk slides toward the runner; no physics step runs in between.
        chunk.Transform.Position = new Vector3(0, 0, -7);
        // The wall's centre is now at 10 - 7 = 3 and its face at 2.5.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 5));
        Assert.Equal("wall", hit.SceneObject.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        // This ray covers z = 8 to 13, where the wall stood before: its old place must be empty
        // too.
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 0, 8), Vector3.UnitZ, out _, 5));

        // A child turned and the chunk scaled: the thin post now lies across the ray, twice as long.
        post.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // Scaling x by 2 moves the post's centre from x = 3 to 6 and stretches its 2 m length, now
        // lying along x, to 4 m. It spans x = 4 to 8, so rays at 5 and 7.5 hit and one at 8.5
        // misses. Its depth is unscaled, which leaves the face 0.1 before z = 3.
        chunk.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.True(PhysicsQueries.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, out hit, 5));
        Assert.Equal("post", hit.SceneObject.Name);
        Assert.Equal(3 - 0.1f, hit.Distance, 3);
        Assert.True(PhysicsQueries.Raycast(new Vector3(7.5f, 0, 0), Vector3.UnitZ, out hit, 5));
        Assert.False(PhysicsQueries.Raycast(new Vector3(8.5f, 0, 0), Vector3.UnitZ, out _, 5));
    }

    [Fact]
    public void QueriesFollowAChunkSlidingInSmallStepsAndJumpingBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new SceneObject("chunk");
        var holder = new SceneObject("holder", chunk.Transform);
        Box("wall", new Vector3(0, 0, 20), Vector3.One, parent: holder.Transform);
        // Distance to the wall's near face: its centre at 20 less half a metre.
        var expected = 19.5f;
        for (var frame = 0; frame < 300; frame++)
        {
            // 200 small steps bring the face from 19.5 to 5.5, the jump puts it back to 11.5, and
            // the last 99 steps end at 4.57. It stays ahead of the origin and within the 40 m ray
            // throughout.
            var step = frame == 200 ? 6f : -0.07f;
            chunk.Transform.Position += new Vector3(0, 0, step);
            expected += step;
            Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 40), $"frame {frame}");
            Assert.Equal(expected, hit.Distance, 3);
            // Just past the wall's side the ray must miss: the tree's fat box is no excuse.
            Assert.False(PhysicsQueries.Raycast(new Vector3(0.51f, 0, 0), Vector3.UnitZ, out _, 40), $"frame {frame}");
            // Running a frame only every third time mixes queries that follow a physics step with
            // queries that follow nothing but a move.
            if (frame % 3 == 0) host.RunFrame(GameHost.FixedStep);
        }
    }

    [Fact]
    public void DisabledAndDestroyedCollidersLeaveTheQueriesAndComeBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var wall = Box("wall", new Vector3(0, 0, 2), Vector3.One);

        // No frame runs between these switches and the rays, for the component as for the whole
        // object: both must take effect at once, in both directions.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));
        wall.SetActive(false);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));
        wall.SetActive(true);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));

        SceneObject.Destroy(wall);
        // Unlike switching off, destruction is checked only after a frame has run.
        host.RunFrame(GameHost.FixedStep);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));
    }
}
