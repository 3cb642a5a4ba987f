using Engine.Logging;
using Vessiq.Game.Chunk;

namespace tarnwick;

/// <summary>What the plain and the advanced object distribution share: their authoring checks and their turn.</summary>
internal static class DistributionRules
{
    public const string NoPointsError = " (ObjectDistribution): Dodaj conajmniej 1 punkt!";
    public const string TooManyError = " (ObjectDistribution): Liczba przeszkód musi być mniejsza bądź równa ilości punktów!";

    /// <summary>
    /// False, with the reason logged after <paramref name="prefix"/>, when <paramref name="count"/> objects cannot be
    /// placed on <paramref name="points"/> points from <paramref name="entries"/> entries.
    /// </summary>
    public static bool CanPlace(string prefix, int count, int points, int entries, string noEntriesError)
    {
        var error = points == 0 ? NoPointsError
            : count > points ? TooManyError
            : entries == 0 ? noEntriesError
            : null;
        if (error != null) Log.Error(prefix + error);
        return error == null;
    }

    /// <summary>A drawn turn about the world up axis, with <paramref name="include"/>'s world rotation composed after it when set.</summary>
    public static Quaternion DrawRotation(Vector2 range, bool quarterTurns, bool halfTurns, SceneObject? include, out bool turnedHalf)
    {
        var rotation = RandomTurn.AboutUp(RandomTurn.Degrees(range, quarterTurns, halfTurns, out turnedHalf));
        return include != null ? rotation * include.Transform.Rotation : rotation;
    }
}
