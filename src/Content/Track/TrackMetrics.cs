namespace Tarnwick.Content.Track;

/// <summary>Sizes the whole track is laid out by.</summary>
public static class TrackMetrics
{
    /// <summary>x of the three lanes: left, centre, right.</summary>
    public static readonly float[] LaneX = [-1.5f, 0, 1.5f];

    public const float LaneWidth = 1.5f;

    /// <summary>Height of the roof tops the roof route runs on.</summary>
    public const float RoofHeight = 3f;

    /// <summary>Thickness of floors and roof decks, kept well above the world's travel in one frame.</summary>
    public const float FloorThickness = 0.5f;

    /// <summary>Depth of a barrier or bar: more than the world travels in a frame at 30 frames a second.</summary>
    public const float ThinObstacleDepth = 0.4f;
}
