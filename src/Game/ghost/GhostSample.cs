namespace tarnwick;

/// <summary>Where the runner was a moment into a run: seconds since its start, his lane x, his height and the metres run.</summary>
public readonly record struct GhostSample(float Time, float X, float Y, float Distance);
