namespace tarnwick;

/// <summary>The game's one rule for directions.</summary>
internal static class VectorMath
{
    /// <summary>Scaled to length 1; a vector of length at most 0.00001 has no direction and gives zero.</summary>
    public static Vector3 Normalized(Vector3 v) => v.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(v);
}
