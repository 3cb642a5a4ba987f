namespace tarnwick;

/// <summary>The game's one rule for directions.</summary>
internal static class VectorMath
{
    /// <summary>Scaled to length 1; a vector of length at most 0.00001 has no direction and gives zero.</summary>
    public static Vector3 Normalized(Vector3 v) => v.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>
    /// <paramref name="current"/> turned toward <paramref name="target"/> by at most <paramref name="maxRadians"/>, its
    /// length kept. Without a direction to turn from or to, it stays as it is.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var from = Normalized(current);
        var to = Normalized(target);
        if (from == Vector3.Zero || to == Vector3.Zero) return current;
        var length = current.Length();
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
        if (angle <= maxRadians) return to * length;
        var axis = Vector3.Cross(from, to);
        // straight behind: any way round will do
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians)) * length;
    }
}
