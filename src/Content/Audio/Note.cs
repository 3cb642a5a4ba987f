namespace Tarnwick.Content.Audio;

/// <summary>A note of a sequence: start and length in beats, key as a MIDI number (60 is middle C, 69 is A 440 Hz).</summary>
public readonly record struct Note(float Beat, float Beats, int Key, float Velocity = 1)
{
    public static float Frequency(int key) => 440f * MathF.Pow(2, (key - 69) / 12f);
}
