namespace Tarnwick.Content.Track;

/// <summary>What lines a zone's track beyond its verges.</summary>
public enum BackgroundKind
{
    Houses,
    Towers,
    Park,
    Works,
    Rooftops,
}
