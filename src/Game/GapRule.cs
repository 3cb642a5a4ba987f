using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// "Every few": the first one counted is picked, then the <c>target</c>-th one after each pick, the gap drawn afresh
/// from <c>minGap</c> to <c>maxGap</c>, both included. Zero counts are the state before the first one.
/// </summary>
internal static class GapRule
{
    /// <summary>Counts one more; true when it is picked, and then the count starts again toward a fresh gap.</summary>
    public static bool Next(ref int current, ref int target, int minGap, int maxGap)
    {
        current++;
        if (current < target) return false;
        current = 0;
        target = Rng.Range(minGap, maxGap + 1);
        return true;
    }
}
