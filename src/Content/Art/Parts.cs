using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>Makes the coloured pieces that props are built from.</summary>
public static class Parts
{
    /// <summary>
    /// A sized, coloured mesh centred at <paramref name="center"/> in the space of <paramref name="parent"/>, drawn by a
    /// renderer on the parent's own object: a prop of many pieces is one object to move, not one per piece.
    /// </summary>
    public static MeshRenderer Piece(Transform parent, Mesh mesh, Color color, Vector3 size, Vector3 center, float glow = 0)
    {
        var r = parent.SceneObject.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.Size = size;
        r.Offset = center;
        r.Glow = glow;
        return r;
    }

    public static MeshRenderer Box(Transform parent, Color color, Vector3 size, Vector3 center, float glow = 0) =>
        Piece(parent, Mesh.Box, color, size, center, glow);

    /// <summary>A box whose bottom sits at <paramref name="bottomCenter"/>.y.</summary>
    public static MeshRenderer Block(Transform parent, Color color, Vector3 size, Vector3 bottomCenter) =>
        Piece(parent, Mesh.Box, color, size, bottomCenter + new Vector3(0, size.Y / 2, 0));

    /// <summary>An upright cylinder whose bottom sits at <paramref name="bottomCenter"/>.y.</summary>
    public static MeshRenderer Post(Transform parent, Color color, float diameter, float height, Vector3 bottomCenter) =>
        Piece(parent, Mesh.Cylinder, color, new Vector3(diameter, height, diameter), bottomCenter + new Vector3(0, height / 2, 0));

    /// <summary>A piece turned out of its parent's axes (legs, stays, wheels), centred at <paramref name="center"/>.</summary>
    public static SceneObject Turned(Transform parent, string name, Mesh mesh, Color color, Vector3 size, Vector3 center, Quaternion rotation)
    {
        // turned, so it needs an object of its own
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = center;
        o.Transform.LocalRotation = rotation;
        Piece(o.Transform, mesh, color, size, Vector3.Zero);
        return o;
    }

    /// <summary>A cylinder lying along x (wheels, bars).</summary>
    public static SceneObject Roller(Transform parent, string name, Color color, float diameter, float length, Vector3 center)
    {
        return Turned(parent, name, Mesh.Cylinder, color, new Vector3(diameter, length, diameter), center, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
    }

    /// <summary>A cylinder lying along z (handles, barrels, tubes).</summary>
    public static SceneObject Rod(Transform parent, Color color, float diameter, float length, Vector3 center)
    {
        // turned a quarter about x, the upright cylinder lies along z
        var o = new SceneObject("Rod", parent);
        o.Transform.LocalPosition = center;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Piece(o.Transform, Mesh.Cylinder, color, new Vector3(diameter, length, diameter), Vector3.Zero);
        return o;
    }
}
