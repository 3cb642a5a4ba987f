namespace Tarnwick.Content.Audio;

/// <summary>
/// A music loop of whole beats at a tempo. Instruments play notes, drums play hits; whatever rings past the end
/// wraps round to the start, so the loop repeats without a seam or a click.
/// </summary>
public sealed class Sequence
{
    private readonly List<Tone> tones = [];

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="beats">Length of the loop in beats.</param>
    public Sequence(float tempo, int beats)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        Tempo = tempo;
        Beats = beats;
    }

    public float Tempo { get; }

    public int Beats { get; }

    public float SecondsPerBeat => 60f / Tempo;

    /// <summary>Seconds of one pass of the loop.</summary>
    public float Length => Beats * SecondsPerBeat;

    /// <summary>
    /// Plays notes on an instrument: each note sets the tone's frequency (a glide keeps its ratio), its gate and its
    /// volume (times the velocity).
    /// </summary>
    public Sequence Play(Tone instrument, params ReadOnlySpan<Note> notes)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        foreach (var note in notes)
        {
            var frequency = Note.Frequency(note.Key);
            var ratio = instrument.EndFrequency > 0 ? instrument.EndFrequency / instrument.Frequency : 0;
            tones.Add(instrument with
            {
                Frequency = frequency,
                EndFrequency = frequency * ratio,
                Duration = note.Beats * SecondsPerBeat,
                Volume = instrument.Volume * note.Velocity,
                Delay = note.Beat * SecondsPerBeat,
                Seed = instrument.Seed + (uint)tones.Count * 7919,
            });
        }
        return this;
    }

    /// <summary>Strikes a drum at these beats; the drum keeps its own pitch and length.</summary>
    public Sequence Hit(Tone drum, params ReadOnlySpan<float> beats)
    {
        ArgumentNullException.ThrowIfNull(drum);
        foreach (var beat in beats)
            tones.Add(drum with { Delay = beat * SecondsPerBeat, Seed = drum.Seed + (uint)tones.Count * 7919 });
        return this;
    }

    /// <summary>The loop's samples: exactly <see cref="Length"/> seconds, tails wrapped to the start.</summary>
    public float[] Render(int sampleRate)
    {
        var samples = new float[(int)MathF.Round(Length * sampleRate)];
        foreach (var tone in tones) Synth.Add(samples, tone, sampleRate, wrap: true);
        return samples;
    }
}
