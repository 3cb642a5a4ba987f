using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>A solid V pointing down, filling the unit box centred on the origin: the mark of a hazard to slide under.</summary>
public static class Chevron
{
    /// <summary>How wide each arm is at the top, and how far the notch reaches down from it.</summary>
    private const float Arm = 0.34f;
    private const float Notch = 0.58f;

    public static readonly Mesh Mesh = Build();

    private static Mesh Build()
    {
        // the outline, anticlockwise seen from -z: outer left, outer right, top right, notch, top left
        Vector2[] outline =
        [
            new(-0.5f, 0.5f), new(0, -0.5f), new(0.5f, 0.5f), new(0.5f - Arm, 0.5f), new(0, 0.5f - Notch), new(-0.5f + Arm, 0.5f),
        ];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (var z in new[] { -0.5f, 0.5f })
        {
            // two arms, each a convex quad: outer corner, apex, notch, inner top corner
            foreach (var (top, inner) in new[] { (0, 5), (2, 3) })
                Quad(vertices, normals, indices, new Vector3(0, 0, z * 2),
                    At(outline[top], z), At(outline[1], z), At(outline[4], z), At(outline[inner], z));
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            var d = q - p;
            var outward = Vector3.Normalize(new Vector3(d.Y, -d.X, 0));
            Quad(vertices, normals, indices, outward, At(p, -0.5f), At(q, -0.5f), At(q, 0.5f), At(p, 0.5f));
        }
        return new Mesh("chevron", [.. vertices], [.. normals], [.. indices]);
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);

    private static void Quad(List<Vector3> vertices, List<Vector3> normals, List<ushort> indices, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = (ushort)vertices.Count;
        vertices.AddRange([a, b, c, d]);
        normals.AddRange([normal, normal, normal, normal]);
        indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
    }
}
