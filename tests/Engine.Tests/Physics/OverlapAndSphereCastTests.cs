using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class OverlapAndSphereCastTests
{
    [Theory]
    // A 1 m box centred at (3, 0, 0): its face is at x = 2.5, its corner edge at (2.5, 0.5).
    [InlineData(0, 0, 2.55f, true)]   // reaches 5 cm into the face
    [InlineData(0, 0, 2.4f, false)]   // stops 10 cm short
    [InlineData(2, 1.2f, 0.6f, false)] // inside the box's bounds but off its corner
    [InlineData(3, 0, 0.1f, true)]    // wholly inside
    public void OverlapSphereIsExact(float x, float y, float radius, bool touches)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Box("crate", new Vector3(3, 0, 0), Vector3.One);
        var results = new List<Collider>();

        Assert.Equal(touches ? 1 : 0, PhysicsQueries.OverlapSphere(new Vector3(x, y, 0), radius, results));
    }

    [Theory]
    // A 1 m box centred at (3, 0, 0) on layer 2, moved there right before the query; a trigger on layer 4 beside it.
    [InlineData(2.4f, 2.6f, ~0, QueryTriggers.Collide, true)]   // the box's face lies in the probe
    [InlineData(2.0f, 2.45f, ~0, QueryTriggers.Collide, false)] // 5 cm short of it
    [InlineData(2.4f, 2.6f, 1 << 3, QueryTriggers.Collide, false)] // its layer is not asked for
    [InlineData(5.4f, 5.6f, ~0, QueryTriggers.Collide, true)]   // the trigger, included
    [InlineData(5.4f, 5.6f, ~0, QueryTriggers.Ignore, false)]   // the trigger, left out
    public void BoundsOverlapSeesMovedCollidersWithMaskAndTriggers(float fromX, float toX, int mask, QueryTriggers triggers, bool expected)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var crate = Box("crate", new Vector3(30, 0, 0), Vector3.One, layer: 2);
        Box("gate", new Vector3(6, 0, 0), Vector3.One, layer: 4, trigger: true);
        crate.Transform.Position = new Vector3(3, 0, 0);

        Assert.Equal(expected, PhysicsQueries.AnyBoundsOverlap(new Vector3(fromX, -0.1f, -0.1f), new Vector3(toX, 0.1f, 0.1f), mask, triggers));
    }

    [Fact]
    public void OverlapSphereFindsEachShapeKindOnceAndHonoursTheMask()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Box("box", new Vector3(1, 0, 0), Vector3.One, layer: 2);
        var ball = new SceneObject("ball") { Layer = 3 };
        ball.Transform.Position = new Vector3(-1, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var pill = new SceneObject("pill") { Layer = 4 };
        pill.Transform.Position = new Vector3(0, 0, 1.5f);
        pill.AddComponent<CapsuleCollider>().Radius = 0.2f;
        Box("faraway", new Vector3(0, 0, 9), Vector3.One, layer: 2);
        var results = new List<Collider>();

        Assert.Equal(3, PhysicsQueries.OverlapSphere(Vector3.Zero, 1.4f, results));
        Assert.Equal(["ball", "box", "pill"], results.Select(c => c.Name).Order());
        Assert.Equal(2, PhysicsQueries.OverlapSphere(Vector3.Zero, 1.4f, results, (1 << 3) | (1 << 4)));
        Assert.DoesNotContain(results, c => c.Name == "box");
    }

    [Fact]
    public void ShapesTakeTheirKindAndCentre()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pill = new SceneObject("pill");
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 2;
        capsule.Center = new Vector3(0, 1, 0);

        // Along its y axis the capsule spans 0 to 2; across, its radius.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var top, 10));
        Assert.Equal(3, top.Distance, 3);
        Assert.True(PhysicsQueries.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var side, 10));
        Assert.Equal(4.7f, side.Distance, 3);
        Assert.False(PhysicsQueries.Raycast(new Vector3(-5, 2.5f, 0), Vector3.UnitX, out _, 10));
    }

    [Fact]
    public void SphereCastDownFindsTheGroundOnTheMask()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground(layer: 8);
        Box("crate", new Vector3(3, 0.5f, 0), Vector3.One, layer: 9);

        Assert.True(PhysicsQueries.SphereCast(new Vector3(0, 2, 0), 0.25f, -Vector3.UnitY, out var hit, 5, 1 << 8));
        Assert.Equal("ground", hit.SceneObject.Name);
        Assert.Equal(1.75f, hit.Distance, 2);
        Assert.Equal(0, hit.Point.Y, 2);
        Assert.Equal(1, hit.Normal.Y, 2);

        // Too short to reach, and a mask without the ground.
        Assert.False(PhysicsQueries.SphereCast(new Vector3(0, 2, 0), 0.25f, -Vector3.UnitY, out _, 1.7f, 1 << 8));
        Assert.False(PhysicsQueries.SphereCast(new Vector3(0, 2, 0), 0.25f, -Vector3.UnitY, out _, 5, 1 << 9));

        // Over the crate the first thing struck is the crate's top.
        Assert.True(PhysicsQueries.SphereCast(new Vector3(3, 2, 0), 0.25f, -Vector3.UnitY, out hit, 5));
        Assert.Equal("crate", hit.SceneObject.Name);
        Assert.Equal(1, hit.Point.Y, 2);
    }

    [Fact]
    public void SphereCastStartingSunkInTheGroundReportsItsSurface()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground();

        Assert.True(PhysicsQueries.SphereCast(new Vector3(1, 0.1f, 2), 0.3f, -Vector3.UnitY, out var hit, 1));
        Assert.Equal("ground", hit.SceneObject.Name);
        Assert.Equal(0, hit.Distance);
        Assert.Equal(0, hit.Point.Y, 2);
        Assert.Equal(1, hit.Normal.Y, 2);
    }
}
