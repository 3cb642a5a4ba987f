/*
 * Pins down when PhysicsQueries.GeometryVersion moves. The test builds a small scene, reads the
 * version, applies one change picked by its name and looks whether the version differs. The names
 * in Changes are also the case labels of the switch, so both must be edited together: a name that
 * matches no case changes nothing, which is how the "nothing happens" row works.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>The version that lets a query asked again reuse its answer must move with everything a query can see.</summary>
public sealed class GeometryVersionTests
{
    public static TheoryData<string, bool> Changes => new()
    {
        { "a shape's object moves", true },
        { "its parent moves", true },
        { "its layer changes", true },
        { "its collider is switched off", true },
        { "a collider is added", true },
        { "an object without shapes moves", false },
        { "nothing happens", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangesExactlyWhenWhatQueriesSeeChanges(string change, bool changes)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var parent = new SceneObject("chunk");
        var wall = Box("wall", new Vector3(0, 0, 2), Vector3.One, layer: 1);
        wall.Transform.SetParent(parent.Transform, worldPositionStays: true);
        var scenery = new SceneObject("scenery");
        // Read only once the scene is complete, because adding the wall's collider would itself
        // move the version. The later check is for inequality, so it does not matter by how much a
        // change moves it.
        var before = PhysicsQueries.GeometryVersion;

        switch (change)
        {
            case "a shape's object moves": wall.Transform.Position += Vector3.UnitZ; break;
            case "its parent moves": parent.Transform.Position -= Vector3.UnitZ; break;
            case "its layer changes": wall.Layer = 2; break;
            case "its collider is switched off": wall.GetComponent<Collider>()!.Enabled = false; break;
            case "a collider is added": Box("crate", new Vector3(3, 0, 2), Vector3.One, layer: 1); break;
            case "an object without shapes moves": scenery.Transform.Position += Vector3.UnitZ; break;
        }

        Assert.Equal(changes, PhysicsQueries.GeometryVersion != before);
    }
}
