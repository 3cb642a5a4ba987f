using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>The random turns about the world up axis that placed copies get.</summary>
internal static class RandomTurn
{
    /// <summary>
    /// Degrees in [<paramref name="range"/>.X, <paramref name="range"/>.Y], plus 0 or 180 with <paramref name="halfTurns"/>,
    /// otherwise plus 0, 90, 180 or 270 with <paramref name="quarterTurns"/>. <paramref name="turnedHalf"/> tells whether 180 was added.
    /// </summary>
    public static float Degrees(Vector2 range, bool quarterTurns, bool halfTurns, out bool turnedHalf)
    {
        var angle = Rng.Range(range.X, range.Y);
        turnedHalf = false;
        if (halfTurns)
        {
            turnedHalf = Rng.Range(0, 2) == 1;
            if (turnedHalf) angle += 180;
        }
        else if (quarterTurns)
        {
            angle += 90 * Rng.Range(0, 4);
        }
        return angle;
    }

    /// <summary>A point placer's turn: <paramref name="first"/>, or drawn as <paramref name="first"/> plus a multiple of 90, or as any angle in [-180, 180].</summary>
    public static float PlacerDegrees(float first, bool random, bool ninetyDegree)
    {
        if (!random) return first;
        if (ninetyDegree) return first + 90 * Rng.Range(0, 4);
        return float.Lerp(-180, 180, Rng.Value);
    }

    public static Quaternion AboutUp(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
}
