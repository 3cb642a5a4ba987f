using System.Numerics;
using Engine.Audio;

namespace Tarnwick.Content.Tests.Audio;

/// <summary>Measures a mixed run against the sounds the game started: where each one is, and how loud.</summary>
internal static class MixAnalysis
{
    public const int Rate = MixedRun.Rate;

    /// <summary>Samples from a span of milliseconds.</summary>
    public static int Samples(double milliseconds) => (int)Math.Round(milliseconds * Rate / 1000);

    public static double Milliseconds(long samples) => samples * 1000.0 / Rate;

    /// <summary>
    /// Adds <paramref name="sign"/> times a one-shot as the game asked for it (from its frame, at its volume and pitch,
    /// until it ended or was stopped) into <paramref name="into"/>: -1 takes it out of a copy of the mix.
    /// </summary>
    public static void Add(float[] into, (AudioCall Call, long At) play, IReadOnlyList<(AudioCall Call, long At)> stops, float sign)
    {
        var (call, at) = play;
        var end = Math.Min(into.Length, at + Length(call));
        foreach (var stop in stops)
            if (stop.Call.Voice == call.Voice && stop.At >= at && stop.At < end) end = stop.At;
        if (end <= at) return;
        Read(into.AsSpan((int)at, (int)(end - at)), call.Clip, 0, call.Pitch, sign * call.Volume, loop: false);
    }

    /// <summary>The one-shot's samples at its volume and pitch, at most <paramref name="most"/> of them.</summary>
    public static float[] Render(AudioCall call, int most)
    {
        var samples = new float[Math.Min(most, Length(call))];
        Read(samples, call.Clip, 0, call.Pitch, call.Volume, loop: false);
        return samples;
    }

    /// <summary>
    /// Where in <paramref name="mix"/>, from <paramref name="at"/> plus <paramref name="from"/> to plus <paramref name="to"/>
    /// samples, <paramref name="sound"/> starts: the lag that leaves the least of the mix once the sound is taken out.
    /// Also how much of the mix there the sound makes up (1 when it is all of it) and its gain (1 when at the asked volume).
    /// </summary>
    public static (int Lag, double Share, double Gain) Find(float[] mix, float[] sound, long at, int from, int to)
    {
        var own = Dot(sound, sound);
        var best = (Lag: 0, Share: 0.0, Gain: 0.0);
        var bestLeft = double.PositiveInfinity;
        for (var lag = from; lag <= to; lag++)
        {
            var start = at + lag;
            if (start < 0 || start + sound.Length > mix.Length) continue;
            var there = mix.AsSpan((int)start, sound.Length);
            var together = Dot(there, sound);
            var all = Dot(there, there);
            var left = all - 2 * together + own;
            if (left >= bestLeft) continue;
            bestLeft = left;
            best = (lag, all > 0 ? 1 - left / all : 0, together / own);
        }
        return best;
    }

    /// <summary>
    /// For each whole window of <paramref name="window"/> samples in which sound was not held and no loop started or
    /// stopped: the gains of the <paramref name="loops"/> that best rebuild the mix there (least squares), and the most
    /// the mix differs from the loops at their sources' volumes, frame by frame (gliding across each frame from the
    /// frame before's, as the device does). A held loop goes on from where it was.
    /// </summary>
    public static List<(long At, double[] Gains, double Off)> LoopGains(float[] mix, MixedRun run, IReadOnlyList<string> loops, int window)
    {
        var frames = run.Frames;
        // samples held before each frame's sounds start
        var held = new long[frames.Count];
        for (var k = 1; k < frames.Count; k++) held[k] = held[k - 1] + (frames[k - 1].Paused ? frames[k].At - frames[k - 1].At : 0);
        var results = new List<(long, double[], double)>();
        var references = loops.Select(_ => new float[window]).ToArray();
        var model = new float[window];
        var first = 0;
        for (long at = 0; at + window <= Math.Min(mix.Length, frames[^1].At); at += window)
        {
            while (frames[first].At < at) first++;
            var last = first;
            while (last + 1 < frames.Count && frames[last + 1].At <= at + window) last++;
            if (first == 0 || last + 1 >= frames.Count || Enumerable.Range(first - 1, last - first + 2).Any(k => frames[k].Paused)) continue;
            if (run.Plays.Any(p => loops.Contains(p.Call.ClipName) && p.At > at - window && p.At < at + window)) continue;
            // a loop that stops inside the window is heard only up to its stop: the model has no part-window loops
            if (loops.Any(name => run.Plays.LastOrDefault(p => p.Call.ClipName == name && p.At <= at) is { Call.Clip: not null } open
                    && run.Stops.Any(s => s.Call.Voice == open.Call.Voice && s.At > at && s.At <= at + window))) continue;
            Array.Clear(model);
            for (var j = 0; j < loops.Count; j++)
            {
                Array.Clear(references[j]);
                var play = run.Plays.LastOrDefault(p => p.Call.ClipName == loops[j] && p.At <= at);
                if (play.Call.Clip == null || run.Stops.Any(s => s.Call.Voice == play.Call.Voice && s.At <= at)) continue;
                var since = at - play.At - (held[first] - held[frames.FindIndex(f => f.At >= play.At)]);
                Read(references[j], play.Call.Clip, since, play.Call.Pitch, 1, loop: true);
                // frame k's samples, from its start to the next frame's, glide from the volume of frame k-1 to frame k's
                for (var k = first - 1; k <= last; k++)
                {
                    var (from, to) = (frames[k].At, frames[k + 1].At);
                    for (var n = Math.Max(from, at); n < Math.Min(to, at + window); n++)
                        model[n - at] += references[j][n - at] * float.Lerp(frames[k - 1].Music[j], frames[k].Music[j], (float)(n - from) / (to - from));
                }
            }
            var off = 0.0;
            for (var n = 0; n < window; n++) off = Math.Max(off, Math.Abs(mix[at + n] - model[n]));
            results.Add((at, Solve(references, mix.AsSpan((int)at, window)), off));
        }
        return results;
    }

    // the least-squares gains of the references that sum to the target; a silent reference gets none
    private static double[] Solve(float[][] references, ReadOnlySpan<float> target)
    {
        var n = references.Length;
        var a = new double[n, n + 1];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++) a[i, j] = Dot(references[i], references[j]);
            a[i, n] = Dot(references[i], target);
            // a touch of damping keeps a silent loop's row solvable
            a[i, i] += 1e-9;
        }
        for (var col = 0; col < n; col++)
        {
            var pivot = Enumerable.Range(col, n - col).MaxBy(r => Math.Abs(a[r, col]));
            for (var j = 0; j <= n; j++) (a[col, j], a[pivot, j]) = (a[pivot, j], a[col, j]);
            for (var r = 0; r < n; r++)
            {
                if (r == col) continue;
                var f = a[r, col] / a[col, col];
                for (var j = col; j <= n; j++) a[r, j] -= f * a[col, j];
            }
        }
        return [.. Enumerable.Range(0, n).Select(i => a[i, n] / a[i, i])];
    }

    /// <summary>
    /// Adds the clip from <paramref name="from"/> mix samples after its start on, at its pitch and a gain, read here
    /// rather than by the mixer's own code, so that a fault in how the mixer reads clips shows.
    /// </summary>
    private static void Read(Span<float> into, AudioClip clip, long from, float pitch, float gain, bool loop)
    {
        var samples = clip.Samples;
        var step = (double)clip.SampleRate * pitch / Rate;
        for (var n = 0; n < into.Length; n++)
        {
            var position = (from + n) * step;
            if (loop) position %= samples.Length;
            else if (position >= samples.Length) return;
            var i = (int)position;
            var next = i + 1 < samples.Length ? samples[i + 1] : loop ? samples[0] : samples[i];
            into[n] += gain * (samples[i] + (next - samples[i]) * (float)(position - i));
        }
    }

    public static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i <= a.Length - Vector<float>.Count; i += Vector<float>.Count) sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        var total = (double)Vector.Sum(sum);
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    private static int Length(AudioCall call) => (int)Math.Ceiling(call.Clip.Length / call.Pitch * Rate) + 1;
}
