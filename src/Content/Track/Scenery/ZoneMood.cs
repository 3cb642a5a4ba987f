using Engine.Rendering;

namespace Tarnwick.Content.Track;

/// <summary>The sky and fog a chunk's zone is seen under; read by <see cref="MoodFollower"/>.</summary>
public sealed class ZoneMood : Component
{
    public Color sky;
    public Color fog;
}
