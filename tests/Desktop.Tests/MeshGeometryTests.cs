/*
 * Checks the geometry that MeshGeometry.For builds for the primitive meshes and for a custom one.
 * Both tests end in AssertWoundAlongNormals, which compares the winding of each triangle with the
 * normals of its corners.
 */
using Engine.Rendering;
using Tarnwick.Desktop.Rendering;

namespace Desktop.Tests;

public class MeshGeometryTests
{
    public static TheoryData<string> Primitives => new() { "box", "cylinder", "sphere", "plane" };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_unit_sized_with_outward_normals_and_triangles_wound_along_them(string name)
    {
        var mesh = name switch { "box" => Mesh.Box, "cylinder" => Mesh.Cylinder, "sphere" => Mesh.Sphere, _ => Mesh.Plane };
        var geometry = MeshGeometry.For(mesh);

        // The bounds start inverted, so the first position replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in geometry.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // The plane has no height, so its extent in y is 0 instead of 1.
        var flat = mesh == Mesh.Plane ? new Vector3(1, 0, 1) : Vector3.One;
        Assert.True(Vector3.Distance(max - min, flat) < 1e-5f, $"extent {max - min}");
        // The sum of the corners is twice the centre, so it is zero only for a mesh centred on the
        // origin.
        Assert.True(Vector3.Distance(max + min, Vector3.Zero) < 1e-5f, $"centre {(max + min) / 2}");
        for (var i = 0; i < geometry.Positions.Length; i++)
        {
            var n = geometry.Normals[i];
            Assert.Equal(1, n.Length(), 1e-5f);
            // With the origin at the centre, a position is itself an outward direction, and a
            // normal facing out has a positive dot product with it.
            if (mesh == Mesh.Plane) Assert.Equal(Vector3.UnitY, n);
            else Assert.True(Vector3.Dot(n, geometry.Positions[i]) > 0, $"normal {n} at {geometry.Positions[i]} points inward");
        }
        AssertWoundAlongNormals(geometry);
    }

    [Fact]
    public void A_custom_mesh_listed_the_other_way_round_is_rewound_from_its_normals()
    {
        // one quad facing +y, its second triangle listed clockwise from above
        Vector3[] positions = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        // Triangle 0, 3, 2 has the cross product (1,0,0) x (1,0,1) = (0,-1,0), against the +y
        // normals, so its last two indices must be swapped to 0, 2, 3.
        var geometry = MeshGeometry.For(new Mesh("quad", positions, normals, [0, 1, 2, 0, 3, 2]));

        AssertWoundAlongNormals(geometry);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3 }, geometry.Indices);
    }

    private static void AssertWoundAlongNormals(MeshGeometry geometry)
    {
        var i = geometry.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            var p = geometry.Positions;
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise; 0, 1, 2 of the quad above gives (0,1,0).
            var face = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
            var normal = geometry.Normals[i[t]] + geometry.Normals[i[t + 1]] + geometry.Normals[i[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"triangle {t / 3} faces away from its normals");
        }
    }
}
