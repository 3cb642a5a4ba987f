namespace Tarnwick.Content.Audio;

/// <summary>
/// Peak levels each sound is scaled to. The device adds voices without limiting, so every sound stays well under
/// full scale: a few effects and the music can ring together without clipping.
/// </summary>
internal static class Loudness
{
    public const float Strong = 0.5f;
    public const float Normal = 0.42f;
    public const float Soft = 0.3f;
    public const float Music = 0.3f;
}
