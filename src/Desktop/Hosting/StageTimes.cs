using System.Text.Json;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Each kept frame's time by stage, in milliseconds, so the figures can say where an average frame's time went and where the
/// slowest frames' went.
/// </summary>
internal sealed class StageTimes
{
    private static readonly string[] Names = ["input", "physics", "update", "ui", "draw"];

    private readonly float[][] ms;

    /// <summary>Every key <see cref="Write"/> writes.</summary>
    public static IEnumerable<string> Keys =>
        Names.Select(n => n + "_ms").Concat(Names.Select(n => "p99_" + n + "_ms")).Append("p99_frame_total_ms");

    public StageTimes(int capacity) => ms = Array.ConvertAll(Names, _ => new float[capacity]);

    public void Record(int slot, FrameTimes times)
    {
        ms[0][slot] = (float)(times.Input * 1000);
        ms[1][slot] = (float)(times.Physics * 1000);
        ms[2][slot] = (float)(times.Update * 1000);
        ms[3][slot] = (float)(times.Interface * 1000);
        ms[4][slot] = (float)(times.Draw * 1000);
    }

    /// <summary>
    /// Writes each stage's mean over the first <paramref name="kept"/> slots ("input_ms", ...) and its mean over the slowest
    /// hundredth of them by whole frame time ("p99_input_ms", ...).
    /// </summary>
    public void Write(Utf8JsonWriter json, int kept)
    {
        var totals = new float[kept];
        var order = new int[kept];
        for (var i = 0; i < kept; i++)
        {
            order[i] = i;
            foreach (var stage in ms) totals[i] += stage[i];
        }
        Array.Sort(totals, order);
        var slowest = Math.Max(1, kept / 100);
        for (var s = 0; s < Names.Length; s++) json.WriteNumber(Names[s] + "_ms", Mean(ms[s], order, 0, kept));
        for (var s = 0; s < Names.Length; s++) json.WriteNumber("p99_" + Names[s] + "_ms", Mean(ms[s], order, kept - slowest, kept));
        json.WriteNumber("p99_frame_total_ms", kept == 0 ? 0 : Math.Round(totals[kept - slowest], 4));
    }

    private static double Mean(float[] stage, int[] order, int from, int to)
    {
        if (to <= from) return 0;
        double sum = 0;
        for (var i = from; i < to; i++) sum += stage[order[i]];
        return Math.Round(sum / (to - from), 4);
    }
}
