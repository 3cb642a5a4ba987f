using Engine.Randomness;

/// <summary>A box of push vectors: weapon hits draw a random one from it.</summary>
public sealed class ForceConst : Component
{
    public Vector3 directionMin;
    public Vector3 directionMax;

    /// <summary>A fresh random vector between the two corners on every read, not normalised.</summary>
    public Vector3 Direction => new(Lerp(directionMin.X, directionMax.X), Lerp(directionMin.Y, directionMax.Y), Lerp(directionMin.Z, directionMax.Z));

    private static float Lerp(float a, float b) => a + (b - a) * Rng.Effects.Value;
}
