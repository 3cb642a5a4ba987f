namespace Engine.Audio;

/// <summary>
/// Keeps a mix under <see cref="Ceiling"/>: a sample that would pass it turns the gain down at once to just fit, and the
/// gain comes back up over <see cref="ReleaseSeconds"/>. Sounds are made to peak well below full scale, so it only acts
/// when many ring together.
/// </summary>
public sealed class PeakLimiter(int sampleRate)
{
    /// <summary>About -1 dBFS: the loudest a limited sample gets.</summary>
    public const float Ceiling = 0.89f;

    public const float ReleaseSeconds = 0.05f;

    private readonly float release = 1 - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    private float gain = 1;

    /// <summary>The largest absolute sample seen before limiting.</summary>
    public float PeakIn { get; private set; }

    /// <summary>Samples so far that would have passed the ceiling.</summary>
    public long LimitedCount { get; private set; }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var level = Math.Abs(samples[i]);
            PeakIn = Math.Max(PeakIn, level);
            gain += (1 - gain) * release;
            if (level * gain > Ceiling)
            {
                gain = Ceiling / level;
                LimitedCount++;
            }
            samples[i] *= gain;
        }
    }
}
