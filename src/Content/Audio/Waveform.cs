namespace Tarnwick.Content.Audio;

/// <summary>The oscillator shapes. Noise is white and ignores the frequency; filters give it colour.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
