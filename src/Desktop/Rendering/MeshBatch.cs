using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// One mesh on the GPU and this frame's instances of it, one list for each <see cref="DrawPass"/>, so that the
/// translucent and the faded ones can be drawn after the opaque ones. The instance arrays are kept between frames and only grow.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    private const int FirstCapacity = 64;

    private RlMesh gpuMesh;
    private readonly bool uploaded;
    private readonly Matrix4x4[][] instances = [new Matrix4x4[FirstCapacity], new Matrix4x4[FirstCapacity], new Matrix4x4[FirstCapacity]];
    private readonly int[] counts = new int[3];

    public MeshBatch(MeshGeometry geometry)
    {
        if (geometry.Positions.Length == 0 || geometry.TriangleCount == 0) return;
        gpuMesh = Upload(geometry);
        uploaded = true;
    }

    public void Clear() => Array.Clear(counts);

    public void Add(in Matrix4x4 instance, DrawPass pass) => Append(ref instances[(int)pass], ref counts[(int)pass], instance);

    public void Draw(Material material, DrawPass pass) => Draw(material, instances[(int)pass], counts[(int)pass]);

    public void Dispose()
    {
        if (uploaded) Raylib.UnloadMesh(gpuMesh);
        gpuMesh = default;
    }

    private void Draw(Material material, Matrix4x4[] instances, int count)
    {
        if (!uploaded || count == 0) return;
        fixed (Matrix4x4* first = instances) Raylib.DrawMeshInstanced(gpuMesh, material, first, count);
    }

    private static void Append(ref Matrix4x4[] array, ref int count, in Matrix4x4 instance)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = instance;
    }

    /// <summary>Copies the geometry into raylib-owned memory (freed by UnloadMesh) and uploads it.</summary>
    private static RlMesh Upload(MeshGeometry geometry)
    {
        var vertexCount = geometry.Positions.Length;
        var mesh = new RlMesh(vertexCount, geometry.TriangleCount)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3))),
            // never sampled, but raylib uploads texture coordinates whether or not a mesh has them
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector2))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(geometry.Indices.Length * sizeof(ushort))),
        };
        geometry.Positions.CopyTo(new Span<Vector3>(mesh.Vertices, vertexCount));
        geometry.Normals.CopyTo(new Span<Vector3>(mesh.Normals, vertexCount));
        geometry.Indices.CopyTo(new Span<ushort>(mesh.Indices, geometry.Indices.Length));
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
