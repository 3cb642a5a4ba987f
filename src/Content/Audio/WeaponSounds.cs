namespace Tarnwick.Content.Audio;

/// <summary>Shots and hits: a noise blast that darkens fast over a falling low boom.</summary>
internal static class WeaponSounds
{
    private const int Rate = SoundLibrary.SampleRate;

    public static float[] GunShot() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.12f, Envelope = new(0.001f, 0.12f, 0, 0.02f), LowPass = 7000, LowPassEnd = 1200, Seed = 41 },
        new Tone { Frequency = 180, EndFrequency = 45, Duration = 0.1f, Envelope = Envelope.Hit(0.1f), Volume = 0.9f },
        new Tone { Wave = Waveform.Noise, Duration = 0.015f, Envelope = Envelope.Hit(0.015f, 0.0005f), HighPass = 3000, Volume = 0.5f, Seed = 43 }),
        Loudness.Strong);

    public static float[] Shotgun() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.3f, Envelope = new(0.001f, 0.3f, 0, 0.05f), LowPass = 5000, LowPassEnd = 500, Seed = 47 },
        new Tone { Frequency = 110, EndFrequency = 35, Duration = 0.25f, Envelope = Envelope.Hit(0.25f) },
        new Tone { Wave = Waveform.Noise, Duration = 0.08f, Envelope = Envelope.Hit(0.08f), LowPass = 1800, HighPass = 300, Volume = 0.6f, Seed = 53 }),
        Loudness.Strong);

    // A bullet smacks into something: a bright tick with a short ring.
    public static float[] BulletImpact() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Hit(0.04f, 0.0005f), LowPass = 6000, HighPass = 1500, Seed = 59 },
        new Tone { Frequency = 900, EndFrequency = 250, Duration = 0.05f, Envelope = Envelope.Hit(0.05f), Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Hit(0.05f), LowPass = 800, Volume = 0.5f, Seed = 61 }),
        Loudness.Soft);

    // A bat or blade connecting: a thwack with weight behind it.
    public static float[] MeleeHit() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.07f, Envelope = Envelope.Hit(0.07f), LowPass = 2500, Seed = 67 },
        new Tone { Frequency = 200, EndFrequency = 70, Duration = 0.12f, Envelope = Envelope.Hit(0.12f) },
        new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 130, EndFrequency = 80, Duration = 0.05f, Envelope = Envelope.Hit(0.05f), LowPass = 900, Volume = 0.4f }),
        Loudness.Normal);
}
