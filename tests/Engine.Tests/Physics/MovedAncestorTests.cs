using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>
/// Between two queries of one frame the physics only looks again when a node that carries a collider or body moved.
/// Nodes that carried none when the collider joined, and came above it later, must count as well.
/// </summary>
public sealed class MovedAncestorTests
{
    public static TheoryData<string> Moves => new()
    {
        "the root is put under a holder that then moves",
        "a kinematic body above the wall is put under a plain node of the same root that then moves",
        "a kinematic body's plain parent moves",
        "a dynamic body's plain parent moves",
        "the wall leaves for another root that then moves",
    };

    /// <summary>Each move ends with the wall 2 m further along z than it started, at z = 6.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void AQueryAfterTheMoveSeesTheWallWhereItNowIs(string move)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var root = new SceneObject("chunk");
        var inner = new SceneObject("inner holder", root.Transform);
        var wall = Box("wall", new Vector3(0, 0, 4), Vector3.One, layer: 1, parent: move.Contains("plain node") ? inner.Transform : root.Transform);
        var holder = new SceneObject("holder");
        var other = new SceneObject("other root");
        if (move.Contains("plain node")) Body(inner).IsKinematic = true;
        else if (move.Contains("kinematic")) Body(wall).IsKinematic = true;
        if (move.Contains("dynamic")) Body(wall).UseGravity = false;
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10, 1 << 1));
        Assert.Equal(3.5f, hit.Distance, 3);

        switch (move)
        {
            case "the root is put under a holder that then moves":
                root.Transform.SetParent(holder.Transform);
                _ = PhysicsQueries.GeometryVersion;
                holder.Transform.Position = 2 * Vector3.UnitZ;
                break;
            case "a kinematic body above the wall is put under a plain node of the same root that then moves":
                var plain = new SceneObject("plain", root.Transform);
                inner.Transform.SetParent(plain.Transform);
                _ = PhysicsQueries.GeometryVersion;
                plain.Transform.Position = 2 * Vector3.UnitZ;
                break;
            case "a kinematic body's plain parent moves":
            case "a dynamic body's plain parent moves":
                root.Transform.Position = 2 * Vector3.UnitZ;
                break;
            case "the wall leaves for another root that then moves":
                wall.Transform.SetParent(other.Transform);
                _ = PhysicsQueries.GeometryVersion;
                other.Transform.Position = 2 * Vector3.UnitZ;
                break;
        }

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10, 1 << 1), move);
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(5.5f, hit.Distance, 3);
    }

    /// <summary>Its moves reach the simulation only through the transform: missed, the next step would put it back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADynamicBodyWithoutCollidersStaysWhereItIsPut(bool byItsParent)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var parent = new SceneObject("parent");
        var ball = new SceneObject("ball", parent.Transform);
        Body(ball).UseGravity = false;
        Run(host, 0.1f);

        if (byItsParent) parent.Transform.Position = 5 * Vector3.UnitZ;
        else ball.Transform.Position = 5 * Vector3.UnitZ;
        Run(host, 0.1f);

        Assert.Equal(5, ball.Transform.Position.Z, 3);
    }
}
