using System.Diagnostics;
using System.Text.Json;
using Tarnwick.Content;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Per-frame figures of a run, kept in arrays sized up front so that sampling allocates nothing.
/// A run longer than the arrays keeps its most recent frames.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames kept when the run's length is unknown (over an hour at 60 fps).</summary>
    public const int MaxFrames = 1 << 18;

    private readonly float[] workMs;
    private readonly long[] allocatedAfter;
    private readonly Stopwatch wall = new();
    private long frames;
    private long interfaceFrames;
    private long interfaceBytes;
    private int gen0AtStart;
    private int gen1AtStart;
    private int gen2AtStart;
    private ExitFigures? exit;

    public FrameStats(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        workMs = new float[capacity];
        allocatedAfter = new long[capacity];
    }

    /// <summary>Room for a run of <paramref name="gameSeconds"/>; a window may draw more than 60 frames a game second.</summary>
    public static FrameStats For(float gameSeconds, bool headless)
    {
        var perSecond = headless ? 60.0 : 120.0;
        var capacity = float.IsFinite(gameSeconds) ? Math.Min(MaxFrames, Math.Ceiling(gameSeconds * perSecond) + 64) : MaxFrames;
        return new FrameStats((int)capacity);
    }

    public void Start()
    {
        gen0AtStart = GC.CollectionCount(0);
        gen1AtStart = GC.CollectionCount(1);
        gen2AtStart = GC.CollectionCount(2);
        wall.Restart();
    }

    /// <summary>Records one finished frame and the update and physics work it took.</summary>
    public void EndFrame(double workSeconds)
    {
        var slot = (int)(frames % workMs.Length);
        workMs[slot] = (float)(workSeconds * 1000);
        allocatedAfter[slot] = GC.GetAllocatedBytesForCurrentThread();
        frames++;
    }

    /// <summary>
    /// Records the bytes one painting of the canvases allocated; the first second's paintings are left out, as fonts
    /// and buffers settle then.
    /// </summary>
    public void AddInterfacePaint(long allocatedBytes)
    {
        if (++interfaceFrames <= InterfaceWarmUpFrames) return;
        interfaceBytes += allocatedBytes;
    }

    private const int InterfaceWarmUpFrames = 60;

    /// <summary>Takes the memory figures and live counts of the line, as the run ends and before anything is freed.</summary>
    public void TakeExitFigures(GameHost host, Rendering.TextureTally? textures) => exit = ExitFigures.Take(host, textures);

    /// <summary>The figures as one JSON object on one line.</summary>
    public string ToJson(float gameSeconds, bool headless, RunTotals totals, ScreenVisits? visits = null, long stormEvents = 0)
    {
        var wallSeconds = wall.Elapsed.TotalSeconds;
        var kept = (int)Math.Min(frames, workMs.Length);
        var sorted = new float[kept];
        for (var i = 0; i < kept; i++) sorted[i] = workMs[i];
        Array.Sort(sorted);

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteBoolean("headless", headless);
            json.WriteNumber("game_seconds", Math.Round(gameSeconds, 3));
            json.WriteNumber("frames", frames);
            json.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("sim_speed", wallSeconds > 0 ? Math.Round(gameSeconds / wallSeconds, 2) : 0);
            json.WriteNumber("fps", wallSeconds > 0 ? Math.Round(frames / wallSeconds, 1) : 0);
            json.WriteNumber("frame_ms_median", Math.Round(Percentile(sorted, 0.5), 4));
            json.WriteNumber("frame_ms_p99", Math.Round(Percentile(sorted, 0.99), 4));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(AllocatedPerFrameInLastHalf(), 1));
            json.WriteNumber("gc_gen0", GC.CollectionCount(0) - gen0AtStart);
            var painted = interfaceFrames - InterfaceWarmUpFrames;
            json.WriteNumber("ui_paint_alloc_bytes_per_frame", painted > 0 ? Math.Round((double)interfaceBytes / painted, 1) : 0);
            json.WriteNumber("distance", totals.Distance);
            json.WriteNumber("kills", totals.Kills);
            json.WriteNumber("deaths", totals.Deaths);
            json.WriteNumber("cash", totals.Cash);
            json.WriteNumber("gold", totals.Gold);
            json.WriteNumber("boxes", totals.Boxes);
            json.WriteNumber("shots", totals.Shots);
            json.WriteNumber("weapon_boxes", totals.WeaponBoxes);
            // runs in which each powerup was on
            json.WriteStartObject("powerups");
            json.WriteNumber("protection", totals.ProtectionRuns);
            json.WriteNumber("cash_booster", totals.CashBoosterRuns);
            json.WriteEndObject();
            // times each screen was opened
            json.WriteStartObject("screens");
            foreach (var kind in Enum.GetValues<ScreenKind>()) json.WriteNumber(ScreenVisits.NameOf(kind), visits?[kind] ?? 0);
            json.WriteEndObject();
            json.WriteNumber("storm_events", stormEvents);
            json.WriteNumber("gc_gen1", GC.CollectionCount(1) - gen1AtStart);
            json.WriteNumber("gc_gen2", GC.CollectionCount(2) - gen2AtStart);
            exit?.Write(json);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Bytes allocated on the loop's thread per frame from the half-way frame to the last one.</summary>
    private double AllocatedPerFrameInLastHalf()
    {
        var last = frames - 1;
        var half = Math.Max(frames / 2, frames - workMs.Length);
        if (last <= half) return 0;
        var bytes = allocatedAfter[last % workMs.Length] - allocatedAfter[half % workMs.Length];
        return (double)bytes / (last - half);
    }

    private static double Percentile(float[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
