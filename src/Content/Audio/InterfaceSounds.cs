namespace Tarnwick.Content.Audio;

/// <summary>Sounds of the screens.</summary>
internal static class InterfaceSounds
{
    private const int Rate = SoundLibrary.SampleRate;

    // A soft, short tick: heard a lot, so it must never tire.
    public static float[] ButtonClick() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Frequency = 1500, EndFrequency = 1100, Duration = 0.025f, Envelope = Envelope.Hit(0.025f, 0.001f) },
        new Tone { Wave = Waveform.Triangle, Frequency = 750, Duration = 0.03f, Envelope = Envelope.Hit(0.03f, 0.001f), Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Duration = 0.008f, Envelope = Envelope.Hit(0.008f, 0.0005f), HighPass = 3000, Volume = 0.3f, Seed = 71 }),
        Loudness.Soft);

    // Down a C minor chord (G4, E-flat 4, C4), then a long low C with a sad wobble.
    public static float[] GameOver()
    {
        var lead = new Tone { Wave = Waveform.Square, Duration = 0.18f, Envelope = new(0.005f, 0.1f, 0.6f, 0.08f), LowPass = 2000 };
        return Synth.ScaleToPeak(Synth.Mix(Rate,
            lead with { Frequency = Note.Frequency(67) },
            lead with { Frequency = Note.Frequency(63), Delay = 0.22f },
            lead with { Frequency = Note.Frequency(60), Delay = 0.44f },
            lead with { Frequency = Note.Frequency(60), Delay = 0.7f, Duration = 0.6f, Envelope = new(0.01f, 0.3f, 0.5f, 0.4f), LowPass = 1600, LowPassEnd = 600, VibratoDepth = 0.3f, VibratoRate = 5 },
            new Tone { Wave = Waveform.Triangle, Frequency = Note.Frequency(48), Duration = 0.6f, Delay = 0.7f, Envelope = new(0.01f, 0.3f, 0.6f, 0.4f), Volume = 0.8f }),
            Loudness.Strong);
    }
}
