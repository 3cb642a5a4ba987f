namespace Engine.Rendering;

public enum MeshShape
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Custom,
}

/// <summary>
/// Geometry a renderer draws. The four primitives are unit sized and centred on the origin
/// (the cylinder stands along y, the plane lies in x-z facing +y); custom meshes carry their own triangles.
/// The desktop renderer uploads each mesh once.
/// </summary>
public sealed class Mesh
{
    public static readonly Mesh Box = new(MeshShape.Box, "box");
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder, "cylinder");
    public static readonly Mesh Sphere = new(MeshShape.Sphere, "sphere");
    public static readonly Mesh Plane = new(MeshShape.Plane, "plane");

    private Mesh(MeshShape shape, string name)
    {
        Shape = shape;
        Name = name;
        Vertices = [];
        Normals = [];
        Indices = [];
        BoundsMin = new Vector3(-0.5f);
        BoundsMax = new Vector3(0.5f);
    }

    /// <summary>A custom mesh of indexed triangles (counter-clockwise seen from outside, in our left-handed axes).</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, ushort[] indices)
    {
        if (vertices.Length != normals.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        Shape = MeshShape.Custom;
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        BoundsMin = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MaxValue);
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            BoundsMin = Vector3.Min(BoundsMin, v);
            BoundsMax = Vector3.Max(BoundsMax, v);
        }
    }

    public MeshShape Shape { get; }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    /// <summary>Corners of the box that holds the mesh, in mesh space.</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>The centre and half-size of the axis-aligned world box that holds this mesh drawn with <paramref name="world"/>.</summary>
    public (Vector3 Center, Vector3 Extent) WorldBox(in Matrix4x4 world)
    {
        var center = Vector3.Transform((BoundsMin + BoundsMax) / 2, world);
        var half = (BoundsMax - BoundsMin) / 2;
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return (center, extent);
    }

    public override string ToString() => Name;
}
