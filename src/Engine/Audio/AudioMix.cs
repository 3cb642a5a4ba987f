namespace Engine.Audio;

/// <summary>
/// Where a <see cref="RecordingAudioDevice"/> mixes what it plays: mono blocks of samples at <see cref="SampleRate"/>,
/// kept under full scale by a <see cref="PeakLimiter"/> and streamed into a 16-bit WAV as they are made. Time is
/// counted in whole samples from the device's frame times, so the file lasts as long as the frames it was fed.
/// </summary>
public sealed class AudioMix : IDisposable
{
    /// <summary>Most samples mixed at once; a longer frame is mixed in several blocks.</summary>
    public const int BlockSamples = 4096;

    private readonly WavWriter writer;
    private readonly PeakLimiter limiter;
    private readonly float[] block = new float[BlockSamples];
    private double seconds;

    public AudioMix(Stream stream, int sampleRate, bool leaveOpen = false)
    {
        writer = new WavWriter(stream, sampleRate, leaveOpen);
        limiter = new PeakLimiter(sampleRate);
    }

    public int SampleRate => writer.SampleRate;

    /// <summary>Samples mixed so far.</summary>
    public long SampleCount => writer.SampleCount;

    /// <summary>The largest absolute sample written, after the limiter.</summary>
    public float Peak { get; private set; }

    /// <summary>The largest absolute sample the voices added up to, before the limiter.</summary>
    public float PeakBeforeLimiter => limiter.PeakIn;

    /// <summary>Samples the limiter had to turn down.</summary>
    public long LimitedCount => limiter.LimitedCount;

    /// <summary>How many samples the next <paramref name="frameSeconds"/> take, rounding carried over to later frames.</summary>
    internal long Advance(float frameSeconds)
    {
        seconds += frameSeconds;
        return (long)Math.Round(seconds * SampleRate) - SampleCount;
    }

    /// <summary>A silent block of <paramref name="count"/> samples (at most <see cref="BlockSamples"/>) to add voices into.</summary>
    internal Span<float> Block(int count)
    {
        var span = block.AsSpan(0, count);
        span.Clear();
        return span;
    }

    /// <summary>Limits the block and appends it to the file.</summary>
    internal void Write(Span<float> samples)
    {
        limiter.Process(samples);
        foreach (var s in samples) Peak = Math.Max(Peak, Math.Abs(s));
        writer.Write(samples);
    }

    public void Dispose() => writer.Dispose();
}
