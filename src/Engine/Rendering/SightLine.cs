namespace Engine.Rendering;

/// <summary>
/// The line from a camera to its subject, stopped short of the subject so that what he stands on, carries or touches
/// still shows; a mesh whose box it crosses would hide him.
/// </summary>
public readonly struct SightLine
{
    /// <summary>How far before the subject the line stops.</summary>
    public const float Clearance = 0.8f;

    private readonly Vector3 from;
    private readonly Vector3 to;

    public SightLine(Vector3 camera, Vector3 subject, float clearance = Clearance)
    {
        from = camera;
        var along = subject - camera;
        var length = along.Length();
        to = length <= clearance ? camera : camera + along * ((length - clearance) / length);
    }

    public bool IsEmpty => from == to;

    /// <summary>Whether the line crosses the world box of <paramref name="mesh"/> drawn with <paramref name="world"/>.</summary>
    public bool Crosses(Mesh mesh, in Matrix4x4 world)
    {
        if (IsEmpty) return false;
        var (center, extent) = mesh.WorldBox(world);
        return SegmentMeetsBox(center - extent, center + extent);
    }

    private bool SegmentMeetsBox(Vector3 min, Vector3 max)
    {
        var d = to - from;
        float enter = 0, leave = 1;
        return Slab(from.X, d.X, min.X, max.X, ref enter, ref leave)
            && Slab(from.Y, d.Y, min.Y, max.Y, ref enter, ref leave)
            && Slab(from.Z, d.Z, min.Z, max.Z, ref enter, ref leave);
    }

    private static bool Slab(float start, float step, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(step) < 1e-9f) return start >= min && start <= max;
        var t0 = (min - start) / step;
        var t1 = (max - start) / step;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
