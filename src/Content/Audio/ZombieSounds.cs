/*
 * Builds the zombie voices from paired saw tones whose slightly different pitches beat against
 * each other, with noise layered on top. Groan and Hurt take a bool that picks one of two takes,
 * while Death has a single one. Synth.Mix joins the layers and Synth.ScaleToPeak sets the final
 * level, so layer volumes matter only relative to each other.
 */
namespace Tarnwick.Content.Audio;

/// <summary>Zombie voices: two detuned low saws with a slow wobble, breathy noise, and a low-pass for a closed mouth.</summary>
internal static class ZombieSounds
{
    private const int Rate = SoundLibrary.SampleRate;

    public static float[] Groan(bool b)
    {
        // All four layers share this length and the envelope's 0.25 s release, so they end
        // together: after 1 s for false and 1.15 s for true.
        float from = b ? 80 : 92, to = b ? 66 : 78, length = b ? 0.9f : 0.75f;
        var envelope = new Envelope(0.12f, 0.2f, 0.8f, 0.25f);
        // The filter moves opposite ways in the two takes: it opens from 550 to 800 Hz for true
        // and closes from 650 to 500 Hz for false.
        var voice = new Tone { Wave = Waveform.Saw, Frequency = from, EndFrequency = to, Duration = length, Envelope = envelope, LowPass = b ? 550 : 650, LowPassEnd = b ? 800 : 500, VibratoDepth = b ? 0.8f : 0.5f, VibratoRate = b ? 4 : 5.5f };
        // Both ends of the copy's glide are scaled by 1.016, which keeps the detune ratio
        // constant: 92 against about 93.5 Hz beats some 1.5 times a second. The square, at half
        // the pitch, stays an octave below.
        return Synth.ScaleToPeak(Synth.Mix(Rate,
            voice,
            voice with { Frequency = from * 1.016f, EndFrequency = to * 1.016f, Volume = 0.8f, VibratoRate = voice.VibratoRate * 1.3f },
            new Tone { Wave = Waveform.Square, Duty = 0.15f, Frequency = from / 2, EndFrequency = to / 2, Duration = length, Envelope = envelope, LowPass = 300, Volume = 0.3f },
            new Tone { Wave = Waveform.Noise, Duration = length, Envelope = envelope, LowPass = 500, HighPass = 120, Volume = 0.25f, Seed = b ? 71u : 23u }),
            Loudness.Normal);
    }

    // A short, rough grunt: a fast flutter makes it gravelly.
    public static float[] Hurt(bool b) => Synth.ScaleToPeak(Synth.Mix(Rate,
        new Tone { Wave = Waveform.Saw, Frequency = b ? 165 : 190, EndFrequency = b ? 95 : 110, Duration = b ? 0.2f : 0.17f, Envelope = new(0.005f, 0.18f, 0, 0.04f), LowPass = b ? 900 : 1100, VibratoDepth = 1, VibratoRate = 25 },
        new Tone { Wave = Waveform.Saw, Frequency = b ? 168 : 193, EndFrequency = b ? 97 : 112, Duration = b ? 0.2f : 0.17f, Envelope = new(0.005f, 0.18f, 0, 0.04f), LowPass = 700, Volume = 0.6f },
        new Tone { Wave = Waveform.Noise, Duration = 0.06f, Envelope = Envelope.Hit(0.06f), LowPass = 900, Volume = 0.5f, Seed = b ? 79u : 29u }),
        Loudness.Normal);

    // A long groan sinking to nothing, with a body falling.
    public static float[] Death()
    {
        var envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.3f);
        var voice = new Tone { Wave = Waveform.Saw, Frequency = 130, EndFrequency = 40, Duration = 0.9f, Envelope = envelope, LowPass = 900, LowPassEnd = 250, VibratoDepth = 0.8f, VibratoRate = 7 };
        // The thump's 0.55 s delay lands it while the voice is still sinking; the voice ends last,
        // at 0.9 + 0.3 = 1.2 s, and sets the sound's length.
        return Synth.ScaleToPeak(Synth.Mix(Rate,
            voice,
            voice with { Frequency = 132, EndFrequency = 41, Volume = 0.7f, VibratoRate = 9 },
            new Tone { Wave = Waveform.Noise, Duration = 0.5f, Envelope = envelope, LowPass = 700, LowPassEnd = 200, Volume = 0.4f, Seed = 31 },
            new Tone { Frequency = 80, EndFrequency = 35, Duration = 0.3f, Delay = 0.55f, Envelope = Envelope.Hit(0.3f), Volume = 0.8f }),
            Loudness.Normal);
    }
}
