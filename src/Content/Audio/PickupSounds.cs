namespace Tarnwick.Content.Audio;

/// <summary>Pickups: bright, short and rising, so they read as a reward.</summary>
internal static class PickupSounds
{
    private const int Rate = SoundLibrary.SampleRate;

    // Two quick notes a fourth apart (B5, E6).
    public static float[] Coin() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Square, Frequency = Note.Frequency(83), Duration = 0.06f, Envelope = new(0.002f, 0.05f, 0.7f, 0.01f), LowPass = 7000 },
        new Tone { Wave = Waveform.Square, Frequency = Note.Frequency(88), Duration = 0.18f, Delay = 0.06f, Envelope = new(0.002f, 0.18f, 0, 0.05f), LowPass = 7000 }),
        Loudness.Soft);

    // A sparkling arpeggio up a major chord (C6, E6, G6, C7).
    public static float[] Gold()
    {
        int[] keys = [84, 88, 91, 96];
        var tones = new Tone[keys.Length * 2];
        for (var i = 0; i < keys.Length; i++)
        {
            var note = new Tone { Wave = Waveform.Triangle, Frequency = Note.Frequency(keys[i]), Duration = 0.14f, Delay = i * 0.045f, Envelope = new(0.002f, 0.14f, 0, 0.08f) };
            tones[i * 2] = note;
            tones[i * 2 + 1] = note with { Wave = Waveform.Sine, Frequency = note.Frequency * 2, Volume = 0.3f, VibratoDepth = 0.2f, VibratoRate = 12 };
        }
        return Synth.ScaleToPeak(Synth.Mix(Rate, tones), Loudness.Soft);
    }

    // A crate clunks open and a power-up sweep rises over a quick G major arpeggio.
    public static float[] WeaponBox()
    {
        int[] keys = [67, 71, 74, 79];
        var tones = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Hit(0.05f), LowPass = 800, Volume = 0.8f, Seed = 37 },
            new() { Frequency = 120, EndFrequency = 70, Duration = 0.06f, Envelope = Envelope.Hit(0.06f), Volume = 0.7f },
            new() { Wave = Waveform.Saw, Frequency = 220, EndFrequency = 880, Duration = 0.22f, Delay = 0.03f, Envelope = new(0.01f, 0.2f, 0.3f, 0.05f), LowPass = 1200, LowPassEnd = 3500, Volume = 0.35f },
        };
        for (var i = 0; i < keys.Length; i++)
            tones.Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = Note.Frequency(keys[i]), Duration = 0.08f, Delay = 0.05f + i * 0.05f, Envelope = new(0.002f, 0.08f, 0.2f, 0.06f), LowPass = 4000, Volume = 0.5f });
        return Synth.ScaleToPeak(Synth.Mix(Rate, [.. tones]), Loudness.Normal);
    }
}
