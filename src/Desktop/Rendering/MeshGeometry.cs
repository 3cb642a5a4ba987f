using Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Indexed triangles ready for upload, wound so that cross(b - a, c - a) points along the vertex normals:
/// the order GL takes as front-facing before the projection's mirror, which the renderer's front-face
/// culling relies on.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// The geometry drawn for <paramref name="mesh"/>. Custom meshes are rewound from their normals, so
    /// content may list triangles in either order.
    /// </summary>
    public static MeshGeometry For(Mesh mesh) => mesh.Shape switch
    {
        MeshShape.Box => PrimitiveMeshes.Box(),
        MeshShape.Cylinder => PrimitiveMeshes.Cylinder(),
        MeshShape.Sphere => PrimitiveMeshes.Sphere(),
        MeshShape.Plane => PrimitiveMeshes.Plane(),
        _ => new MeshGeometry(mesh.Vertices, mesh.Normals, mesh.Indices).WoundAlongNormals(),
    };

    /// <summary>A copy whose triangles each face the average of their vertex normals.</summary>
    public MeshGeometry WoundAlongNormals()
    {
        var indices = (ushort[])Indices.Clone();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0) (indices[t + 1], indices[t + 2]) = (c, b);
        }
        return new MeshGeometry(Positions, Normals, indices);
    }
}
