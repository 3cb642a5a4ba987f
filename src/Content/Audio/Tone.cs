namespace Tarnwick.Content.Audio;

/// <summary>
/// One synthesised layer of a sound: an oscillator gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// over its gate, shaped by an envelope and optional low-pass and high-pass filters, starting <see cref="Delay"/>
/// seconds into the sound. Sounds are mixes of a few tones.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start.</summary>
    public float Frequency { get; init; } = 440;

    /// <summary>Hz reached when the gate closes, on an exponential glide (it sounds even); 0 holds <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the gate is open; the envelope's release follows.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Hit(0.2f);

    public float Volume { get; init; } = 1;

    /// <summary>Share of a square's cycle spent high, 0.05..0.95: lower is thinner.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones (0 for none) and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 6;

    /// <summary>Low-pass cutoff in Hz at the start (0 leaves it open), two poles.</summary>
    public float LowPass { get; init; }

    /// <summary>Low-pass cutoff in Hz when the gate closes; 0 holds <see cref="LowPass"/>.</summary>
    public float LowPassEnd { get; init; }

    /// <summary>High-pass cutoff in Hz (0 for none), one pole.</summary>
    public float HighPass { get; init; }

    /// <summary>Seconds from the start of the sound to the start of this tone.</summary>
    public float Delay { get; init; }

    /// <summary>Seed of the noise, so every build of a sound is the same.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds it sounds, release included.</summary>
    public float Length => Duration + Envelope.Release;
}
