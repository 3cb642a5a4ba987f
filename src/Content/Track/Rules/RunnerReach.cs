namespace Tarnwick.Content.Track;

/// <summary>
/// How much track each of the runner's moves takes, in whole metres, at the world speed of 8 m/s. The layout rules
/// and the path search measure chunks by these.
/// </summary>
public static class RunnerReach
{
    public const float WorldSpeed = 8;

    /// <summary>A lane change takes 0.3 s (2.4 m): both lanes must be free while he crosses.</summary>
    public const int LaneChangeRows = 2;

    /// <summary>He changes lanes at most once in this many metres.</summary>
    public const int LaneChangeEvery = 3;

    /// <summary>A jump clears 0.6 m for about 2.8 m: barriers and crates deeper than this cannot be jumped.</summary>
    public const int MaxJumpRun = 2;

    /// <summary>A slide lasts 0.9 s (7 m): bars over at most 4 m leave 3 m to time it.</summary>
    public const int MaxSlideRun = 4;

    /// <summary>Clear lane he needs after a jump or a slide to land and get up before anything else.</summary>
    public const int ClearAfter = 4;

    /// <summary>One second of reaction: hazards in one lane are at least this far apart.</summary>
    public const int HazardSpacing = 8;

    /// <summary>How high his feet rise at the top of a jump (6.5 m/s up against a gravity of 22).</summary>
    public const float JumpPeak = 0.95f;

    /// <summary>A jump is 0.6 s in the air (4.8 m): a gap between roofs of at most 3 m leaves room to take off late.</summary>
    public const int MaxRoofGap = 3;

    /// <summary>Dropping from roof height takes about 0.55 s: the track he falls onto must be clear for this long.</summary>
    public const int FallRows = 5;
}
