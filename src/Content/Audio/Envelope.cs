namespace Tarnwick.Content.Audio;

/// <summary>
/// Loudness over a note: attack, decay and release in seconds, sustain a level 0..1. The release starts when the
/// note's gate closes. Decay and release fall on a curve rather than a line, which keeps hits punchy and tails soft.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a click-free attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Hit(float decay, float attack = 0.002f) => new(attack, decay, 0, 0.01f);

    /// <summary>A held sound: fades in, holds at <paramref name="sustain"/>, fades out after the gate.</summary>
    public static Envelope Held(float attack, float release, float sustain = 1) => new(attack, 0, sustain, release);

    /// <summary>Level at <paramref name="time"/> seconds into a note whose gate is open for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0) return 0;
        if (time < gate) return Open(time);
        var released = time - gate;
        return released >= Release ? 0 : Open(gate) * Curve(1 - released / Release);
    }

    private float Open(float time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        return time < Decay ? Sustain + (1 - Sustain) * Curve(1 - time / Decay) : Sustain;
    }

    private static float Curve(float x) => x * x;
}
