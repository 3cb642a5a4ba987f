namespace Tarnwick.Content.Track;

public enum CashShape
{
    /// <summary>Boxes at running height along the lane.</summary>
    Line,

    /// <summary>Boxes close to the ground, taken sliding under a bar.</summary>
    Low,

    /// <summary>Boxes on the curve of a jump, rising from the run's first metre to its middle and falling to its last.</summary>
    Arc,
}

/// <summary>Cash boxes in one lane, one a metre from <see cref="Start"/> (metres from the chunk's start) for <see cref="Length"/> metres.</summary>
public sealed record CashRun(CashShape Shape, int Lane, int Start, int Length);
