namespace Tarnwick.Content.Audio;

/// <summary>Shots, swings, hits and the launcher's blast: noise shaped by filters over falling low tones.</summary>
internal static class WeaponSounds
{
    private const int Rate = SoundLibrary.SampleRate;

    /// <summary>
    /// Each weapon's own shot or swing, under the name its block in the weapon file gives as its 'sound' or 'swing':
    /// nothing else in the code names them.
    /// </summary>
    public static readonly (string Name, Func<float[]> Make)[] Named =
    [
        ("gun_shot", GunShot),
        ("shotgun_shot", Shotgun),
        ("rifle_shot", RifleShot),
        ("launcher_shot", LauncherShot),
        ("swing", Swing),
        ("heavy_swing", HeavySwing),
        ("blade_swing", BladeSwing),
    ];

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

    // A rifle's crack: brighter and tighter than the pistol, with a long thin tail down the street.
    public static float[] RifleShot() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Hit(0.05f, 0.0005f), HighPass = 1800, LowPass = 9000, Seed = 71 },
        new Tone { Wave = Waveform.Noise, Duration = 0.35f, Envelope = new(0.002f, 0.35f, 0, 0.05f), LowPass = 3000, LowPassEnd = 400, Volume = 0.45f, Seed = 73 },
        new Tone { Frequency = 240, EndFrequency = 60, Duration = 0.08f, Envelope = Envelope.Hit(0.08f), Volume = 0.8f }),
        Loudness.Strong);

    // The launcher: a hollow thump and the hiss of the rocket leaving.
    public static float[] LauncherShot() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Frequency = 90, EndFrequency = 40, Duration = 0.18f, Envelope = Envelope.Hit(0.18f) },
        new Tone { Wave = Waveform.Noise, Duration = 0.45f, Delay = 0.03f, Envelope = new(0.03f, 0.1f, 0.5f, 0.15f), LowPass = 2500, LowPassEnd = 6000, HighPass = 900, Volume = 0.5f, Seed = 79 }),
        Loudness.Normal);

    // The rocket bursts: a deep rolling boom under a crackle of debris.
    public static float[] Explosion() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.9f, Envelope = new(0.003f, 0.9f, 0, 0.2f), LowPass = 1800, LowPassEnd = 150, Seed = 83 },
        new Tone { Frequency = 70, EndFrequency = 25, Duration = 0.7f, Envelope = Envelope.Hit(0.7f) },
        new Tone { Wave = Waveform.Noise, Duration = 0.3f, Delay = 0.08f, Envelope = Envelope.Hit(0.3f), HighPass = 2500, Volume = 0.25f, Seed = 89 }),
        Loudness.Strong);

    // A bat through the air: a swish that rises and falls.
    public static float[] Swing() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.16f, Envelope = new(0.05f, 0.11f, 0, 0.03f), LowPass = 900, LowPassEnd = 3500, HighPass = 300, Seed = 97 }),
        Loudness.Soft);

    // A sledgehammer heaved round: slower and lower, with a grunt of weight.
    public static float[] HeavySwing() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.3f, Envelope = new(0.12f, 0.18f, 0, 0.05f), LowPass = 500, LowPassEnd = 1800, HighPass = 120, Seed = 101 },
        new Tone { Frequency = 95, EndFrequency = 60, Duration = 0.2f, Delay = 0.1f, Envelope = Envelope.Hit(0.2f), Volume = 0.5f }),
        Loudness.Soft);

    // A blade: a thin fast swish with a steely ring.
    public static float[] BladeSwing() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.12f, Envelope = new(0.03f, 0.09f, 0, 0.02f), LowPass = 3000, LowPassEnd = 8000, HighPass = 1500, Seed = 103 },
        new Tone { Wave = Waveform.Triangle, Frequency = 2350, Duration = 0.25f, Delay = 0.04f, Envelope = Envelope.Hit(0.25f), VibratoDepth = 0.1f, VibratoRate = 30, Volume = 0.25f }),
        Loudness.Soft);

    // A zombie struck: a wet slap.
    public static float[] Splat() => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = 0.09f, Envelope = Envelope.Hit(0.09f), LowPass = 1400, LowPassEnd = 500, Seed = 107 },
        new Tone { Frequency = 160, EndFrequency = 90, Duration = 0.07f, Envelope = Envelope.Hit(0.07f), Volume = 0.6f }),
        Loudness.Normal);
}
