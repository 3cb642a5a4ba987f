using Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Where the camera stands and how it sees, in game axes (+x right, +y up, +z ahead). It drives both the 3D
/// projection and the placing of text labels, so labels sit where their objects are drawn.
/// </summary>
internal readonly record struct ViewLens(
    Vector3 Position, Quaternion Rotation, float FieldOfView, bool Orthographic, float OrthographicSize, float Near, float Far)
{
    public static ViewLens Of(Camera camera) => new(
        camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Orthographic,
        camera.OrthographicSize, camera.Near, camera.Far);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Half the view's height at one unit ahead (perspective) or in world units (orthographic).</summary>
    public float HalfHeight => Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathF.PI / 360);

    /// <summary>
    /// The pixel (top-left origin, y down) a world point falls on in a <paramref name="width"/> x
    /// <paramref name="height"/> view, and how many pixels one world unit covers there. False for points
    /// behind the near plane or beyond the far one.
    /// </summary>
    public bool TryProject(Vector3 world, int width, int height, out Vector2 pixel, out float pixelsPerUnit)
    {
        var offset = world - Position;
        var depth = Vector3.Dot(offset, Forward);
        if (depth < Near || depth > Far || width <= 0 || height <= 0)
        {
            pixel = default;
            pixelsPerUnit = 0;
            return false;
        }
        var halfHeight = Orthographic ? HalfHeight : HalfHeight * depth;
        var halfWidth = halfHeight * width / height;
        var x = Vector3.Dot(offset, Right) / halfWidth;
        var y = Vector3.Dot(offset, Up) / halfHeight;
        pixel = new Vector2((1 + x) * 0.5f * width, (1 - y) * 0.5f * height);
        pixelsPerUnit = height * 0.5f / halfHeight;
        return true;
    }
}
