namespace Tarnwick.Content.Track;

/// <summary>The three ways a chunk can be dealt: as written, with its mid layer, and with its mid and hard layers.</summary>
public enum LayoutDifficulty
{
    Base,
    Mid,
    Hard,
}
