namespace Tarnwick.Content.Track;

/// <summary>Collision layers of the track's obstacles, beside the game's own (ground 8, items 15, enemies 16).</summary>
public static class TrackLayers
{
    /// <summary>Vehicles, walls and building fronts: running into them kills.</summary>
    public const int Lethal = 9;

    /// <summary>Barriers, crates and bars: running into them costs a hit point.</summary>
    public const int Obstacle = 10;
}
