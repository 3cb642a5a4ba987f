namespace Tarnwick.Content.Audio;

/// <summary>
/// The music: eight-bar loops of chords, bass, a tune and light drums, each bar's second half answering its first.
/// The run's two loops share tempo and length and start together, so the fade into the busier one past the middle
/// of a run keeps the beat.
/// </summary>
internal static class MusicLoops
{
    private const int Rate = SoundLibrary.SampleRate;

    // Tempos that give a whole number of samples per beat at 44.1 kHz, so bars fall on exact samples.
    private const float MenuTempo = 120;
    private const float RunTempo = 140;

    private const int Bars = 8;

    private static readonly Tone Kick = new() { Frequency = 150, EndFrequency = 45, Duration = 0.18f, Envelope = Envelope.Hit(0.18f) };
    private static readonly Tone Snare = new() { Wave = Waveform.Noise, Duration = 0.14f, Envelope = Envelope.Hit(0.14f), LowPass = 6000, HighPass = 800, Volume = 0.45f, Seed = 101 };
    private static readonly Tone SnareBody = new() { Wave = Waveform.Triangle, Frequency = 220, EndFrequency = 180, Duration = 0.06f, Envelope = Envelope.Hit(0.06f), Volume = 0.35f };
    private static readonly Tone Hat = new() { Wave = Waveform.Noise, Duration = 0.035f, Envelope = Envelope.Hit(0.035f), HighPass = 7000, Volume = 0.15f, Seed = 103 };
    private static readonly Tone Crash = new() { Wave = Waveform.Noise, Duration = 1.2f, Envelope = Envelope.Hit(1.2f), HighPass = 5000, LowPass = 12000, Volume = 0.12f, Seed = 107 };

    // A minor, F, C, G, then A minor, F, G and an E major that leads back home: calm, with a bell tune in the answer.
    public static float[] Menu()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62], [57, 60, 64], [53, 57, 60], [55, 59, 62], [56, 59, 64]];
        int[] roots = [45, 41, 48, 43, 45, 41, 43, 40];
        int[][] arpeggios = [[69, 72, 76, 81], [65, 69, 72, 77], [67, 72, 76, 79], [67, 71, 74, 79], [69, 72, 76, 81], [65, 69, 72, 77], [67, 71, 74, 79], [68, 71, 76, 80]];
        int[] pattern = [0, 1, 2, 1, 3, 2, 1, 2];
        Note[] bells =
        [
            new(16, 1.5f, 76), new(17.5f, 0.5f, 74), new(18, 2, 72),
            new(20, 1.5f, 77), new(21.5f, 0.5f, 76), new(22, 2, 72),
            new(24, 1.5f, 74), new(25.5f, 0.5f, 72), new(26, 2, 71),
            new(28, 1, 71), new(29, 1, 74), new(30, 2, 76, 0.8f),
        ];

        var pad = new Tone { Wave = Waveform.Triangle, Envelope = new(0.3f, 0.5f, 0.7f, 0.6f), LowPass = 1800, Volume = 0.22f, VibratoDepth = 0.08f, VibratoRate = 5 };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new(0.005f, 0.3f, 0.5f, 0.1f), LowPass = 600, Volume = 0.5f };
        var arp = new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new(0.005f, 0.15f, 0.2f, 0.08f), LowPass = 2400, Volume = 0.14f };
        var bell = new Tone { Wave = Waveform.Sine, Envelope = new(0.004f, 0.6f, 0.25f, 0.5f), Volume = 0.2f, VibratoDepth = 0.05f, VibratoRate = 4 };

        var song = new Sequence(MenuTempo, Bars * 4).Play(bell, bells);
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4f;
            foreach (var key in chords[bar]) notes.Add(new Note(at, 4, key));
            song.Play(pad, [.. notes]);
            notes.Clear();
            song.Play(bass, new Note(at, 1.4f, roots[bar]), new Note(at + 1.5f, 0.4f, roots[bar]), new Note(at + 2, 1.8f, roots[bar] + 12, 0.7f));
            // the arpeggio steps back while the bells sing
            var arpVelocity = bar < Bars / 2 ? 1 : 0.6f;
            for (var step = 0; step < 8; step++) notes.Add(new Note(at + step * 0.5f, 0.3f, arpeggios[bar][pattern[step]], (step % 2 == 0 ? 1 : 0.7f) * arpVelocity));
            song.Play(arp, [.. notes]);
            notes.Clear();
            song.Hit(Kick with { Volume = 0.45f }, at, at + 2.5f);
            song.Hit(Hat, at + 0.5f, at + 1.5f, at + 2.5f, at + 3.5f);
        }
        return Synth.ScaleToPeak(song.Render(Rate), Loudness.Music);
    }

    public static float[] Run() => RunLoop(busy: false);

    public static float[] RunMid() => RunLoop(busy: true);

    // E minor, C, G, D, then E minor, C, A minor and a B major turn back to E; a driving bass. The busy take adds
    // sixteenth hats, a push kick, a counter-arpeggio, a lead an octave down and a crash where the loop begins.
    private static float[] RunLoop(bool busy)
    {
        int[] roots = [40, 36, 43, 38, 40, 36, 45, 47];
        int[][] arpeggios = [[64, 67, 71], [60, 64, 67], [62, 67, 71], [62, 66, 69], [64, 67, 71], [60, 64, 67], [60, 64, 69], [63, 66, 71]];
        Note[] tune =
        [
            new(0, 0.4f, 76), new(0.5f, 0.4f, 79), new(1, 0.85f, 83), new(2, 0.4f, 81), new(2.5f, 0.4f, 79), new(3, 0.85f, 76),
            new(4, 0.4f, 76), new(4.5f, 0.4f, 79), new(5, 0.85f, 84), new(6, 0.4f, 83), new(6.5f, 0.4f, 79), new(7, 0.85f, 76),
            new(8, 0.4f, 74), new(8.5f, 0.4f, 79), new(9, 0.85f, 83), new(10, 0.4f, 81), new(10.5f, 0.4f, 79), new(11, 0.85f, 74),
            new(12, 0.4f, 78), new(12.5f, 0.4f, 81), new(13, 0.85f, 86), new(14, 0.4f, 83), new(14.5f, 0.4f, 81), new(15, 0.85f, 78),
            new(16, 0.4f, 79), new(16.5f, 0.4f, 83), new(17, 0.85f, 86), new(18, 0.4f, 84), new(18.5f, 0.4f, 83), new(19, 0.85f, 79),
            new(20, 0.4f, 76), new(20.5f, 0.4f, 79), new(21, 0.85f, 84), new(22, 0.4f, 83), new(22.5f, 0.4f, 79), new(23, 0.85f, 76),
            new(24, 0.4f, 76), new(24.5f, 0.4f, 81), new(25, 0.85f, 84), new(26, 0.4f, 83), new(26.5f, 0.4f, 81), new(27, 0.85f, 76),
            new(28, 0.4f, 75), new(28.5f, 0.4f, 78), new(29, 0.85f, 83), new(30, 0.4f, 78), new(30.5f, 0.4f, 75), new(31, 0.85f, 71),
        ];
        var lead = new Tone { Wave = Waveform.Square, Envelope = new(0.005f, 0.1f, 0.6f, 0.06f), LowPass = 3000, Volume = 0.2f, VibratoDepth = 0.12f, VibratoRate = 6 };
        var bass = new Tone { Wave = Waveform.Saw, Envelope = new(0.003f, 0.12f, 0.4f, 0.05f), LowPass = 900, LowPassEnd = 500, Volume = 0.45f };
        var arp = new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Hit(0.12f), Volume = 0.12f };

        var song = new Sequence(RunTempo, Bars * 4).Play(lead, tune);
        if (busy)
        {
            song.Play(lead with { Wave = Waveform.Saw, LowPass = 1600, Volume = 0.1f, VibratoDepth = 0 }, [.. tune.Select(n => n with { Key = n.Key - 12 })]);
            song.Hit(Crash, 0);
        }
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4f;
            for (var step = 0; step < 8; step++) notes.Add(new Note(at + step * 0.5f, 0.35f, roots[bar] + (step % 4 == 2 ? 12 : 0), step % 2 == 0 ? 1 : 0.75f));
            song.Play(bass, [.. notes]);
            notes.Clear();
            song.Hit(Kick, at, at + 1, at + 2, at + 3);
            song.Hit(Snare, at + 1, at + 3);
            song.Hit(SnareBody, at + 1, at + 3);
            song.Hit(Hat, at + 0.5f, at + 1.5f, at + 2.5f, at + 3.5f);
            if (!busy) continue;
            song.Hit(Kick with { Volume = 0.6f }, at + 3.5f);
            song.Hit(Hat with { Volume = 0.08f }, at + 0.25f, at + 0.75f, at + 1.25f, at + 1.75f, at + 2.25f, at + 2.75f, at + 3.25f, at + 3.75f);
            for (var step = 0; step < 16; step++) notes.Add(new Note(at + step * 0.25f, 0.2f, arpeggios[bar][step % 3] + 12));
            song.Play(arp, [.. notes]);
            notes.Clear();
        }
        return Synth.ScaleToPeak(song.Render(Rate), Loudness.Music);
    }
}
