/*
 * Each method layers a few tones, and the bool switches between two sets of pitches, lengths,
 * filters and noise seeds: the library stores false as take A and true as take B. Synth.Mix sizes
 * the buffer to the last layer to end and adds the layers together; Synth.ScaleToPeak then brings
 * the whole sound to its loudness level. A layer's Volume therefore sets only its balance against
 * the others, and raising them all by one factor changes nothing. The methods share no state and
 * the seeds are fixed, so they can run in parallel in any order and give the same samples on each
 * build.
 */
namespace Tarnwick.Content.Audio;

/// <summary>The runner's own sounds, two takes of each so repeats do not sound canned.</summary>
internal static class RunnerSounds
{
    /// <summary>
    /// Synth turns the seconds and Hz below into samples with this rate, and the library labels the
    /// finished clips with the same constant; a different value here would put pitch and speed out
    /// of step with the label. Die(false), for example, has a first layer of 0.65 s gate plus 0.15
    /// s release, 0.8 s in all, or about 35,280 samples. Glides run over the gate alone and by
    /// equal ratios: the first layer of Jump(false) goes from 300 to 720 Hz in 0.13 s and passes
    /// about 465 Hz halfway, not 510. Changing a Duration thus changes how steep the glide is, too.
    /// </summary>
    private const int Rate = SoundLibrary.SampleRate;

    // A springy chirp up.
    public static float[] Jump(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = b ? Waveform.Triangle : Waveform.Square, Duty = 0.3f, Frequency = b ? 360 : 300, EndFrequency = b ? 860 : 720, Duration = b ? 0.11f : 0.13f, Envelope = new(0.004f, 0.12f, 0, 0.03f), LowPass = 3500 },
        new Tone { Wave = b ? Waveform.Square : Waveform.Sine, Frequency = b ? 180 : 150, EndFrequency = b ? 430 : 360, Duration = 0.1f, Envelope = Envelope.Hit(0.1f), Volume = b ? 0.35f : 0.5f, LowPass = 2500 }),
        Loudness.Normal);

    // Feet on tarmac: a low thud with a scuff.
    public static float[] Land(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Frequency = b ? 130 : 150, EndFrequency = b ? 45 : 50, Duration = b ? 0.14f : 0.12f, Envelope = Envelope.Hit(b ? 0.14f : 0.12f) },
        new Tone { Wave = Waveform.Noise, Duration = b ? 0.08f : 0.06f, Envelope = Envelope.Hit(b ? 0.08f : 0.06f), LowPass = b ? 600 : 900, HighPass = 80, Volume = b ? 0.7f : 0.6f, Seed = b ? 11u : 3u }),
        Loudness.Normal);

    // A swish of the leg, then the boot lands.
    public static float[] Kick(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = b ? 0.1f : 0.11f, Envelope = new(0.02f, 0.09f, 0, 0.02f), LowPass = b ? 1500 : 1200, LowPassEnd = b ? 6000 : 5000, HighPass = 500, Volume = 0.8f, Seed = b ? 21u : 5u },
        new Tone { Frequency = b ? 200 : 170, EndFrequency = b ? 80 : 70, Duration = 0.09f, Delay = b ? 0.05f : 0.06f, Envelope = Envelope.Hit(0.09f) }),
        Loudness.Normal);

    // Trainers skidding along: filtered noise that dulls as it slows, over a faint rumble.
    public static float[] Slide(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = b ? 0.28f : 0.32f, Envelope = new(0.03f, 0.1f, 0.6f, 0.12f), LowPass = b ? 2800 : 2200, LowPassEnd = b ? 1200 : 900, HighPass = b ? 400 : 250, Seed = b ? 31u : 7u },
        new Tone { Wave = Waveform.Saw, Frequency = b ? 80 : 90, EndFrequency = b ? 60 : 70, Duration = b ? 0.26f : 0.3f, Envelope = Envelope.Held(0.03f, 0.1f, 0.8f), LowPass = 400, Volume = 0.2f }),
        Loudness.Soft);

    // An "oof": a falling voice-like buzz over a body thump.
    public static float[] GetHit(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = b ? Waveform.Square : Waveform.Saw, Duty = 0.4f, Frequency = b ? 280 : 240, EndFrequency = b ? 140 : 120, Duration = 0.16f, Envelope = new(0.004f, 0.15f, 0, 0.04f), LowPass = b ? 1600 : 1400 },
        new Tone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Hit(0.05f), LowPass = 1200, Volume = 0.7f, Seed = b ? 41u : 9u },
        new Tone { Frequency = 110, EndFrequency = 60, Duration = 0.1f, Envelope = Envelope.Hit(0.1f), Volume = 0.6f }),
        Loudness.Normal);

    // A wobbling fall, the classic game-over slide down.
    public static float[] Die(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = b ? Waveform.Square : Waveform.Saw, Frequency = b ? 392 : 440, EndFrequency = b ? 70 : 90, Duration = b ? 0.75f : 0.65f, Envelope = new(0.005f, 0.2f, 0.6f, 0.15f), LowPass = b ? 1800 : 2200, LowPassEnd = b ? 400 : 500, VibratoDepth = b ? 1f : 0.6f, VibratoRate = b ? 7 : 9 },
        new Tone { Wave = b ? Waveform.Triangle : Waveform.Square, Duty = 0.25f, Frequency = b ? 196 : 220, EndFrequency = b ? 35 : 45, Duration = b ? 0.75f : 0.65f, Envelope = new(0.005f, 0.2f, 0.6f, 0.15f), LowPass = 1200, Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Duration = 0.08f, Envelope = Envelope.Hit(0.08f), LowPass = 1000, Volume = 0.6f, Seed = b ? 51u : 13u }),
        Loudness.Strong);

    // A fist through the air, then the smack.
    public static float[] Punch(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Noise, Duration = b ? 0.14f : 0.12f, Envelope = new(0.03f, 0.09f, 0, 0.02f), LowPass = b ? 1200 : 1500, LowPassEnd = b ? 4500 : 6000, HighPass = b ? 500 : 700, Volume = 0.7f, Seed = b ? 61u : 17u },
        new Tone { Frequency = b ? 140 : 160, EndFrequency = b ? 55 : 60, Duration = 0.08f, Delay = b ? 0.08f : 0.07f, Envelope = Envelope.Hit(0.08f) },
        new Tone { Wave = Waveform.Noise, Duration = 0.03f, Delay = b ? 0.08f : 0.07f, Envelope = Envelope.Hit(0.03f), LowPass = 1800, Volume = 0.5f, Seed = b ? 67u : 19u }),
        Loudness.Normal);
}
