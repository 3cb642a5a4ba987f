using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>Makes the coloured pieces that props are built from.</summary>
public static class Parts
{
    /// <summary>A child object drawing a sized, coloured mesh centred at <paramref name="center"/> (local to the parent).</summary>
    public static SceneObject Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 size, Vector3 center, float glow = 0)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = center;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.Size = size;
        r.Glow = glow;
        return o;
    }

    /// <summary>
    /// Adds a sized, coloured box to an existing object, centred at <paramref name="center"/> in its space: many small
    /// details (windows) on one object cost one transform instead of one each.
    /// </summary>
    public static void Detail(SceneObject on, Color color, Vector3 size, Vector3 center, float glow = 0)
    {
        var r = on.AddComponent<MeshRenderer>();
        r.Color = color;
        r.Size = size;
        r.Offset = center;
        r.Glow = glow;
    }

    public static SceneObject Box(Transform parent, string name, Color color, Vector3 size, Vector3 center, float glow = 0) =>
        Piece(parent, name, Mesh.Box, color, size, center, glow);

    /// <summary>A box whose bottom sits at <paramref name="bottomCenter"/>.y.</summary>
    public static SceneObject Block(Transform parent, string name, Color color, Vector3 size, Vector3 bottomCenter) =>
        Piece(parent, name, Mesh.Box, color, size, bottomCenter + new Vector3(0, size.Y / 2, 0));

    /// <summary>An upright cylinder whose bottom sits at <paramref name="bottomCenter"/>.y.</summary>
    public static SceneObject Post(Transform parent, string name, Color color, float diameter, float height, Vector3 bottomCenter) =>
        Piece(parent, name, Mesh.Cylinder, color, new Vector3(diameter, height, diameter), bottomCenter + new Vector3(0, height / 2, 0));

    /// <summary>A cylinder lying along x (wheels, bars).</summary>
    public static SceneObject Roller(Transform parent, string name, Color color, float diameter, float length, Vector3 center)
    {
        var o = Piece(parent, name, Mesh.Cylinder, color, new Vector3(diameter, length, diameter), center);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        return o;
    }
}
