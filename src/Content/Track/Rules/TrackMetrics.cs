namespace Tarnwick.Content.Track;

/// <summary>Sizes the whole track is laid out by.</summary>
public static class TrackMetrics
{
    /// <summary>x of the three lanes: left, centre, right.</summary>
    public static readonly float[] LaneX = [-1.5f, 0, 1.5f];

    public const float LaneWidth = 1.5f;

    /// <summary>|x| of the road's edges, the outer sides of the outer lanes.</summary>
    public const float RoadEdge = 2.25f;

    /// <summary>The kerb on each side of the road, then the verge out to where the scenery begins.</summary>
    public const float KerbWidth = 0.25f;

    public const float VergeWidth = 2.5f;

    /// <summary>|x| of a verge's inner and outer edges.</summary>
    public const float VergeInner = RoadEdge + KerbWidth;

    public const float VergeOuter = VergeInner + VergeWidth;

    /// <summary>|x| where the scenery begins; the pavement runs on from the verge to it, and the lamp posts stand there, clear of the verge's decoration.</summary>
    public const float SceneryStart = 5.6f;

    /// <summary>Where the post of the sign carrying the chunk's name stands, on the left verge at the chunk's start (x, z).</summary>
    public static readonly Vector2 SignPost = new(-(RoadEdge + 0.9f), 0.5f);

    /// <summary>Height of the roof tops the roof route runs on.</summary>
    public const float RoofHeight = 3f;

    /// <summary>Thickness of floors and roof decks, kept well above the world's travel in one frame.</summary>
    public const float FloorThickness = 0.5f;

    /// <summary>Depth of a barrier or bar: more than the world travels in a frame at 30 frames a second.</summary>
    public const float ThinObstacleDepth = 0.4f;
}
