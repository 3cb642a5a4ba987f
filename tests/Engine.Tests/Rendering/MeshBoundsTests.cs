/*
 * Checks the box that MeshBounds.Local puts around an object's renderers, given in the object's
 * own space. Each test builds a small tree of objects, asks for the bounds and compares centre and
 * size with values worked out by hand.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshBoundsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test has its own host, disposed after
    /// it.
    /// </summary>
    private readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void TheBoxHoldsEveryRendererBelowTheObjectInItsOwnSpaceWhereverTheObjectIs()
    {
        var root = new SceneObject("Model");
        // An arbitrary pose that must leave no trace in the result.
        root.Transform.Position = new Vector3(5, 2, -3);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var own = root.AddComponent<MeshRenderer>();
        own.Size = new Vector3(0.2f, 0.2f, 1);
        own.Offset = new Vector3(0, 0, 0.5f);
        // a child turned a quarter about z: its 0.6 along x stands along y
        var child = new SceneObject("Turned", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // An inactive child still counts towards the box.
        child.SetActive(false);
        child.AddComponent<MeshRenderer>().Size = new Vector3(0.6f, 0.1f, 0.1f);

        var bounds = MeshBounds.Local(root);

        // The root's renderer spans y -0.1 to 0.1 and z 0 to 1, the turned child y 0 to 0.6 and z
        // -0.05 to 0.05. Together that is y -0.1 to 0.6 and z -0.05 to 1.
        Near(new Vector3(0, 0.25f, 0.475f), bounds.Center);
        Near(new Vector3(0.2f, 0.7f, 1.05f), bounds.Size);
    }

    [Fact]
    public void ACustomMeshCountsByItsVerticesAndNoRendererGivesAnEmptyBox()
    {
        var root = new SceneObject("Wedge");
        root.AddComponent<MeshRenderer>().Mesh = new Mesh("wedge", [new(0, 0, 0), new(2, 0, 0), new(0, 1, 3)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);

        var bounds = MeshBounds.Local(root);

        Near(new Vector3(1, 0.5f, 1.5f), bounds.Center);
        Near(new Vector3(2, 1, 3), bounds.Size);
        Assert.Equal(default, MeshBounds.Local(new SceneObject("Empty")));
    }

    /// <summary>
    /// Compares within a tolerance, since the quarter turn is not exact in floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
