namespace tarnwick;

/// <summary>
/// A finished run as its ghost replays it: the streets it ran, its score and the runner's place a few times a second.
/// Between two samples the ghost is put on the line joining them; before the first and after the last it stands still.
/// </summary>
public sealed class GhostRun
{
    public GhostRun(string streets, int score, IReadOnlyList<GhostSample> samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Streets = streets;
        Score = score;
        Samples = samples;
    }

    /// <summary>What streets it ran on, as <see cref="RunStreets.Key"/> names them.</summary>
    public string Streets { get; }

    public int Score { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<GhostSample> Samples { get; }

    /// <summary>Where the ghost is <paramref name="time"/> seconds into the run.</summary>
    public GhostSample At(float time)
    {
        if (Samples.Count == 0) return new GhostSample(time, 0, 0, 0);
        var first = Samples[0];
        if (time <= first.Time) return first with { Time = time };
        var last = Samples[^1];
        if (time >= last.Time) return last with { Time = time };
        // the last sample at or before the time, found by halving: a long run has thousands
        int lo = 0, hi = Samples.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (Samples[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = Samples[lo];
        var b = Samples[hi];
        var span = b.Time - a.Time;
        var f = span > 0 ? Math.Clamp((time - a.Time) / span, 0, 1) : 1;
        return new GhostSample(time, a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f, a.Distance + (b.Distance - a.Distance) * f);
    }
}
