/*
 * Builds vertex and index arrays for four shapes that fit a cube of side 1. Each builder fills its
 * positions and normals, then writes triangles through Quad and Triangle at offsets it works out
 * itself. MeshGeometry.For uses the results without rewinding them, so the corner order written
 * here must already face outward. Every call allocates new arrays, so callers keep the result or
 * the batch made from it.
 */
namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The unit primitives, low-poly and indexed, because llvmpipe's cost grows with vertices: a box of 24
/// vertices, a 12-sided cylinder along y, an 8 x 12 sphere and a plane in x-z facing +y, all centred on the origin.
/// </summary>
internal static class PrimitiveMeshes
{
    public const int CylinderSides = 12;
    public const int SphereBands = 8;
    public const int SphereSegments = 12;

    /// <summary>
    /// Each of the 8 corners is stored three times, once per adjoining face, because a shared
    /// vertex could hold only one normal and the edges would shade as if rounded.
    /// </summary>
    public static MeshGeometry Box()
    {
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var indices = new ushort[36];
        ReadOnlySpan<Vector3> faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var f = 0; f < faces.Length; f++)
        {
            var n = faces[f];
            // u must be perpendicular to n, otherwise the cross product below is zero and the face
            // collapses to a line.
            var u = MathF.Abs(n.Y) > 0 ? Vector3.UnitX : Vector3.UnitY;
            // With v = n x u, u x v gives n back, so the corners -u-v, +u-v, +u+v, -u+v wind
            // outward. For n = +x, u is +y and v is +z.
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            var first = f * 4;
            positions[first] = centre - (u + v) * 0.5f;
            positions[first + 1] = centre + (u - v) * 0.5f;
            positions[first + 2] = centre + (u + v) * 0.5f;
            positions[first + 3] = centre - (u - v) * 0.5f;
            for (var k = 0; k < 4; k++) normals[first + k] = n;
            Quad(indices, f * 6, first, first + 1, first + 2, first + 3);
        }
        return new MeshGeometry(positions, normals, indices);
    }

    public static MeshGeometry Cylinder()
    {
        const int n = CylinderSides;
        // sides: a bottom and a top ring with outward normals; caps: a centre and a ring each, facing up or down
        var positions = new Vector3[4 * n + 2];
        var normals = new Vector3[positions.Length];
        // Per side, 6 indices for the wall quad and 3 for each cap: with 12 sides the walls fill 0
        // to 71, the top cap 72 to 107 and the bottom cap 108 to 143.
        var indices = new ushort[12 * n];
        var topCentre = 4 * n;
        var bottomCentre = topCentre + 1;
        positions[topCentre] = new Vector3(0, 0.5f, 0);
        normals[topCentre] = Vector3.UnitY;
        positions[bottomCentre] = new Vector3(0, -0.5f, 0);
        normals[bottomCentre] = -Vector3.UnitY;
        for (var i = 0; i < n; i++)
        {
            var angle = MathF.Tau * i / n;
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var rim = outward * 0.5f;
            // Four rings of n vertices: wall bottom, wall top, top cap, bottom cap. The rims are
            // doubled because wall normals point outward while cap normals point along y.
            Set(positions, normals, i, rim - new Vector3(0, 0.5f, 0), outward);
            Set(positions, normals, n + i, rim + new Vector3(0, 0.5f, 0), outward);
            Set(positions, normals, 2 * n + i, rim + new Vector3(0, 0.5f, 0), Vector3.UnitY);
            Set(positions, normals, 3 * n + i, rim - new Vector3(0, 0.5f, 0), -Vector3.UnitY);
        }
        for (var i = 0; i < n; i++)
        {
            // Wraps the last side back to vertex 0, so no seam vertices are needed.
            var j = (i + 1) % n;
            Quad(indices, i * 6, i, n + i, n + j, j);
            // Angles run from +x towards +z, so j comes before i for the top cap to face +y; the
            // bottom cap takes them the other way round to face -y.
            Triangle(indices, 6 * n + i * 3, topCentre, 2 * n + j, 2 * n + i);
            Triangle(indices, 9 * n + i * 3, bottomCentre, 3 * n + i, 3 * n + j);
        }
        return new MeshGeometry(positions, normals, indices);
    }

    public static MeshGeometry Sphere()
    {
        const int bands = SphereBands, segments = SphereSegments, rings = bands - 1;
        // the two poles, then the rings between them from north to south
        var positions = new Vector3[2 + rings * segments];
        var normals = new Vector3[positions.Length];
        // Each segment has one triangle at each pole and a quad between each pair of neighbouring
        // rings: 3 + 3 + 6 * 6 = 42 indices, or 504 for 12 segments.
        var indices = new ushort[6 * segments * (bands - 1)];
        Set(positions, normals, 0, new Vector3(0, 0.5f, 0), Vector3.UnitY);
        Set(positions, normals, 1, new Vector3(0, -0.5f, 0), -Vector3.UnitY);
        for (var r = 0; r < rings; r++)
        {
            // The r + 1 leaves out the poles, which are single vertices: with 8 bands the rings
            // lie at 22.5 degrees, 45 and so on to 157.5.
            var polar = MathF.PI * (r + 1) / bands;
            for (var s = 0; s < segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                // On a sphere about the origin the outward direction is also the normal, so
                // neighbouring faces share vertices and shade smoothly.
                Set(positions, normals, 2 + r * segments + s, n * 0.5f, n);
            }
        }
        var at = 0;
        for (var s = 0; s < segments; s++)
        {
            var t = (s + 1) % segments;
            Triangle(indices, at, 0, 2 + t, 2 + s);
            at += 3;
            // First vertex of the last ring: 2 + 6 * 12 = 74.
            var south = 2 + (rings - 1) * segments;
            Triangle(indices, at, 1, south + s, south + t);
            at += 3;
            for (var r = 0; r + 1 < rings; r++)
            {
                var upper = 2 + r * segments;
                var lower = upper + segments;
                Quad(indices, at, upper + s, upper + t, lower + t, lower + s);
                at += 6;
            }
        }
        return new MeshGeometry(positions, normals, indices);
    }

    /// <summary>
    /// Has one face only, wound towards +y.
    /// </summary>
    public static MeshGeometry Plane()
    {
        Vector3[] positions = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        var indices = new ushort[6];
        Quad(indices, 0, 0, 1, 2, 3);
        return new MeshGeometry(positions, normals, indices);
    }

    private static void Set(Vector3[] positions, Vector3[] normals, int index, Vector3 position, Vector3 normal)
    {
        positions[index] = position;
        normals[index] = normal;
    }

    /// <summary>Two triangles a-b-c and a-c-d; a to d go round the face so that cross(b - a, c - a) is its normal.</summary>
    private static void Quad(ushort[] indices, int at, int a, int b, int c, int d)
    {
        Triangle(indices, at, a, b, c);
        Triangle(indices, at + 3, a, c, d);
    }

    /// <summary>
    /// Indices are narrowed to 16 bits, so a mesh can address vertices up to 65535; the largest
    /// index used here is 85, on the sphere.
    /// </summary>
    private static void Triangle(ushort[] indices, int at, int a, int b, int c)
    {
        indices[at] = (ushort)a;
        indices[at + 1] = (ushort)b;
        indices[at + 2] = (ushort)c;
    }
}
