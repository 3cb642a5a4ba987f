namespace Tarnwick.Content.Track;

public enum BoxKind
{
    Gold,
    Weapon,
}

/// <summary>A single pickup box in a lane at a metre from the chunk's start.</summary>
public readonly record struct BoxPoint(BoxKind Kind, int Lane, int Metre);
