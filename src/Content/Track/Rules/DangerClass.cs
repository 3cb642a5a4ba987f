namespace Tarnwick.Content.Track;

/// <summary>How a hazard is passed. Look-alikes of one class are passed the same way, so a spot may draw any of them.</summary>
public enum DangerClass
{
    /// <summary>Jump it, or lose a hit point.</summary>
    Jump,

    /// <summary>Slide under it, or lose a hit point.</summary>
    Slide,

    /// <summary>Change lane: it kills.</summary>
    Lethal,
}
