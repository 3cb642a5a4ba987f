using Engine.Logging;

namespace Tarnwick.Game.Tests.Placement;

/// <summary>
/// Chunk copies built from templates, so that a placing component wakes with its points already below it, as in a
/// real chunk copy, and places on the next frame's Start.
/// </summary>
internal static class PlacementFixture
{
    public const string ChunkName = "Chunk_Test";

    /// <summary>A bare template; <paramref name="fill"/> may turn its root or add children.</summary>
    public static ObjectTemplate Prop(string name, Action<SceneObject>? fill = null) => ObjectTemplate.Of(name, root => fill?.Invoke(root));

    /// <summary>
    /// A copy of a chunk named <see cref="ChunkName"/> at <paramref name="at"/>, holding an object named
    /// <paramref name="holder"/> with the component; <paramref name="fill"/> authors it and adds its points.
    /// </summary>
    public static T Spawn<T>(Action<SceneObject, T> fill, Vector3 at = default, string holder = "Obstacles") where T : Component, new()
    {
        T? component = null;
        var template = ObjectTemplate.Of(ChunkName, root =>
        {
            var o = new SceneObject(holder, root.Transform);
            component = o.AddComponent<T>();
            fill(o, component);
        });
        SceneObject.Instantiate(template, at, Quaternion.Identity);
        return component!;
    }

    /// <summary>Points P0, P1, ... below <paramref name="parent"/>, 2 apart along x.</summary>
    public static List<SceneObject> Points(SceneObject parent, int count)
    {
        var points = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var point = new SceneObject("P" + i, parent.Transform);
            point.Transform.LocalPosition = new Vector3(2 * i, 0, 1);
            points.Add(point);
        }
        return points;
    }

    /// <summary>The direct children of <paramref name="parent"/> named like one of the templates.</summary>
    public static List<SceneObject> CopiesUnder(SceneObject parent, params string[] names)
    {
        var found = new List<SceneObject>();
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).SceneObject;
            if (names.Contains(child.Name)) found.Add(child);
        }
        return found;
    }

    /// <summary>The turn of <paramref name="t"/> about the up axis in whole degrees, 0 to 359.</summary>
    public static int Yaw(Transform t)
    {
        var degrees = (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(t.Forward.X, t.Forward.Z)));
        return (degrees + 360) % 360;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Same orientation: the rotations turn the forward and up axes alike.</summary>
    public static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        AssertNear(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual));
        AssertNear(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual));
    }

    public static Quaternion AboutUp(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    public static List<string> Errors(TestGame game) =>
        game.Host.Log.Captured.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToList();

    /// <summary>
    /// Turns drawn from a range and the extra-turn flags: the angles that can come out, in whole degrees
    /// (the half turn wins over the quarter turns).
    /// </summary>
    public static TheoryData<float, float, bool, bool, int[]> Turns => new()
    {
        { 30, 30, false, false, [30] },
        { 0, 0, true, false, [0, 90, 180, 270] },
        { 0, 0, false, true, [0, 180] },
        { 0, 0, true, true, [0, 180] },
        { 30, 30, true, true, [30, 210] },
    };
}
