namespace Engine.Audio;

/// <summary>
/// Streams 16-bit PCM mono samples into a WAV file as they come, so an hour of sound never sits in memory. The header's
/// sizes are filled in on <see cref="Dispose"/> when the stream can seek; until then (or on a pipe) they say "empty".
/// Writing allocates nothing.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int ChunkSamples = 4096;

    private readonly Stream stream;
    private readonly bool leaveOpen;
    private readonly long headerAt;
    private readonly byte[] chunk = new byte[ChunkSamples * 2];
    private bool disposed;

    public WavWriter(Stream stream, int sampleRate, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.stream = stream;
        this.leaveOpen = leaveOpen;
        SampleRate = sampleRate;
        headerAt = stream.CanSeek ? stream.Position : 0;
        WavEncoder.WriteHeader(chunk, sampleRate, 0);
        stream.Write(chunk, 0, WavEncoder.HeaderSize);
    }

    public int SampleRate { get; }

    /// <summary>Samples written so far.</summary>
    public long SampleCount { get; private set; }

    /// <summary>Appends the samples; those outside -1..1 are clipped.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (!samples.IsEmpty)
        {
            var count = Math.Min(samples.Length, ChunkSamples);
            WavEncoder.WriteSamples(samples[..count], chunk);
            stream.Write(chunk, 0, count * 2);
            SampleCount += count;
            samples = samples[count..];
        }
    }

    /// <summary>Fills in the header's sizes (a file over 4 GiB says 4 GiB) and closes the stream unless asked not to.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            if (stream.CanSeek)
            {
                var end = stream.Position;
                WavEncoder.WriteHeader(chunk, SampleRate, (uint)Math.Min(uint.MaxValue, SampleCount * 2));
                stream.Position = headerAt;
                stream.Write(chunk, 0, WavEncoder.HeaderSize);
                stream.Position = end;
            }
            stream.Flush();
        }
        finally
        {
            if (!leaveOpen) stream.Dispose();
        }
    }
}
