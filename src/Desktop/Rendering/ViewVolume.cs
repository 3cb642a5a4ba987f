using Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The space a lens sees in a view of a given shape, between its near and far planes. A mesh whose world box lies
/// wholly outside it would put no pixel on the screen, so it is not handed to the GPU: a software rasteriser
/// transforms every vertex it is given, seen or not, and the portrait view leaves most of the street's sides out.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float near;
    private readonly float far;
    private readonly bool orthographic;
    private readonly float halfWidth;
    private readonly float halfHeight;

    public ViewVolume(in ViewLens lens, int width, int height)
    {
        eye = lens.Position;
        forward = lens.Forward;
        right = lens.Right;
        up = lens.Up;
        near = lens.Near;
        far = lens.Far;
        orthographic = lens.Orthographic;
        // per unit of depth for a perspective lens, in world units for an orthographic one
        halfHeight = lens.HalfHeight;
        halfWidth = halfHeight * width / Math.Max(1, height);
    }

    /// <summary>Whether any of the world box of <paramref name="mesh"/> drawn with <paramref name="world"/> may be seen.</summary>
    public bool MaySee(Mesh mesh, in Matrix4x4 world)
    {
        var (center, extent) = mesh.WorldBox(world);
        return MaySee(center, extent);
    }

    /// <summary>Whether any of the world box about <paramref name="center"/> with half-size <paramref name="extent"/> may be seen.</summary>
    public bool MaySee(Vector3 center, Vector3 extent)
    {
        var offset = center - eye;
        var depth = Vector3.Dot(offset, forward);
        var depthReach = Reach(forward, extent);
        if (depth + depthReach < near || depth - depthReach > far) return false;
        if (orthographic)
            return Within(offset, right, halfWidth, extent) && Within(offset, -right, halfWidth, extent)
                && Within(offset, up, halfHeight, extent) && Within(offset, -up, halfHeight, extent);
        return Inside(offset, right - halfWidth * forward, extent) && Inside(offset, -right - halfWidth * forward, extent)
            && Inside(offset, up - halfHeight * forward, extent) && Inside(offset, -up - halfHeight * forward, extent);
    }

    /// <summary>Some of the box is on the inner side of the plane through the eye with this outward normal.</summary>
    private static bool Inside(Vector3 offset, Vector3 normal, Vector3 extent) => Vector3.Dot(offset, normal) - Reach(normal, extent) <= 0;

    private static bool Within(Vector3 offset, Vector3 axis, float half, Vector3 extent) => Vector3.Dot(offset, axis) - Reach(axis, extent) <= half;

    /// <summary>How far the box reaches from its centre along <paramref name="axis"/>, in that axis's units.</summary>
    private static float Reach(Vector3 axis, Vector3 extent) =>
        MathF.Abs(axis.X) * extent.X + MathF.Abs(axis.Y) * extent.Y + MathF.Abs(axis.Z) * extent.Z;
}
