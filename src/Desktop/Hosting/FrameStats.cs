using System.Diagnostics;
using System.Text.Json;
using Tarnwick.Content;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Per-frame figures of a run, kept in arrays sized up front so that sampling allocates nothing.
/// A run longer than the arrays keeps its most recent frames. A quiet frame is one that made no scene object, after the first second.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames kept when the run's length is unknown (over an hour at 60 fps).</summary>
    public const int MaxFrames = 1 << 18;

    private readonly float[] workMs;
    private readonly float[] presentMs;
    private readonly float[] mainMs;
    private readonly float[] collectMs;
    private readonly float[] gameMs;
    private readonly long[] allocatedAfter;
    private readonly StageTimes stages;
    private readonly LaunchTimes launch = new();
    private readonly Stopwatch wall = new();
    private long frames;
    private long interfaceFrames;
    private long interfaceBytes;
    private double paintSeconds;
    private double presentSeconds;
    private double collectSeconds;
    private int gen0AtStart;
    private int gen1AtStart;
    private int gen2AtStart;
    private ExitFigures? exit;
    private TimeSpan jitAtStart;
    private long lastAllocated;
    private long lastObjectsMade;
    private long quietFrames;
    private long quietBytes;
    private long quietFramesAllocating;

    /// <summary>The keys whose values depend on the machine and the moment rather than on the run: comparing two runs leaves them out.</summary>
    public static IReadOnlyList<string> MachineKeys { get; } =
    [
        "wall_seconds", "sim_speed", "fps", "frame_ms_median", "frame_ms_p99", "alloc_bytes_per_frame", "gc_gen0", .. StageTimes.Keys,
        "present_ms", "main_work_ms", "draw_collect_ms", "game_work_ms", "jit_ms", "launch_to_first_frame_ms", "launch_to_start_ms", "quiet_frame_alloc_bytes", "quiet_frames_allocating",
        "gc_gen1", "gc_gen2", "rss_mib", "rss_peak_mib", "native_heap_mib", "native_heap_free_mib", "gc_heap_mib",
    ];

    public FrameStats(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        workMs = new float[capacity];
        presentMs = new float[capacity];
        mainMs = new float[capacity];
        collectMs = new float[capacity];
        gameMs = new float[capacity];
        allocatedAfter = new long[capacity];
        stages = new StageTimes(capacity);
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
        jitAtStart = System.Runtime.JitInfo.GetCompilationTime();
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        gen1AtStart = GC.CollectionCount(1);
        gen2AtStart = GC.CollectionCount(2);
        wall.Restart();
    }

    /// <summary>
    /// Records one finished frame, where its time went and what it allocated; <paramref name="objectsMade"/> is the host's count
    /// of scene objects made so far, which tells a frame that spawned something from one that did not.
    /// </summary>
    public void EndFrame(FrameTimes times, long objectsMade)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var slot = (int)(frames % workMs.Length);
        workMs[slot] = (float)(times.Work * 1000);
        allocatedAfter[slot] = allocated;
        // the painting of the canvases happens inside the drawing, but it is the interface's time
        var paint = Math.Min(paintSeconds, times.Draw);
        stages.Record(slot, times with { Interface = times.Interface + paint, Draw = times.Draw - paint });
        paintSeconds = 0;
        var present = Math.Min(presentSeconds, times.Draw);
        presentMs[slot] = (float)(present * 1000);
        mainMs[slot] = (float)((times.Work + times.Draw - present) * 1000);
        var collect = Math.Min(collectSeconds, times.Draw - present - paint);
        collectMs[slot] = (float)(collect * 1000);
        gameMs[slot] = (float)((times.Work + paint + collect) * 1000);
        presentSeconds = 0;
        collectSeconds = 0;
        if (objectsMade == lastObjectsMade && frames >= WarmUpFrames)
        {
            quietFrames++;
            quietBytes += allocated - lastAllocated;
            if (allocated != lastAllocated) quietFramesAllocating++;
        }
        lastAllocated = allocated;
        lastObjectsMade = objectsMade;
        frames++;
    }

    /// <summary>Notes that a frame is on the screen, and whether it shows the start screen, for the launch times.</summary>
    public void FrameShown(bool onStartScreen) => launch.FrameShown(onStartScreen);

    /// <summary>
    /// Records the bytes and seconds one painting of the canvases took; the first second's paintings are left out of the bytes, as
    /// fonts and buffers settle then.
    /// </summary>
    public void AddInterfacePaint(long allocatedBytes, double seconds)
    {
        paintSeconds += seconds;
        if (++interfaceFrames <= WarmUpFrames) return;
        interfaceBytes += allocatedBytes;
    }

    private const int WarmUpFrames = 60;

    /// <summary>
    /// Records how long putting the drawn frame on the screen took (raylib's EndDrawing; with a software GL driver mostly
    /// the wait for its rasteriser threads) and how long the renderer took to choose and batch what the scene draws, so
    /// the game's own work on the main thread is told apart from the GL driver's.
    /// </summary>
    public void AddPresent(double seconds, double collectSeconds)
    {
        presentSeconds += seconds;
        this.collectSeconds += collectSeconds;
    }

    /// <summary>Takes the memory figures and live counts of the line, as the run ends and before anything is freed.</summary>
    public void TakeExitFigures(GameHost host, Rendering.TextureTally? textures, Rendering.SubjectSightings? sightings = null) =>
        exit = ExitFigures.Take(host, textures, sightings);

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
            var painted = interfaceFrames - WarmUpFrames;
            json.WriteNumber("ui_paint_alloc_bytes_per_frame", painted > 0 ? Math.Round((double)interfaceBytes / painted, 1) : 0);
            stages.Write(json, kept);
            // the main thread's frame without the wait for the frame to reach the screen, and of that the game's own
            // work: the stages with the scene's choosing of what to draw, the GL driver's drawing of it left out
            json.WriteNumber("present_ms", Math.Round(Mean(presentMs, kept), 4));
            json.WriteNumber("main_work_ms", Math.Round(Mean(mainMs, kept), 4));
            json.WriteNumber("draw_collect_ms", Math.Round(Mean(collectMs, kept), 4));
            json.WriteNumber("game_work_ms", Math.Round(Mean(gameMs, kept), 4));
            // compiling code met for the first time mid-run: what precompiled code would spare the frames
            json.WriteNumber("jit_ms", Math.Round((System.Runtime.JitInfo.GetCompilationTime() - jitAtStart).TotalMilliseconds, 1));
            launch.Write(json);
            json.WriteNumber("quiet_frames", quietFrames);
            json.WriteNumber("quiet_frame_alloc_bytes", quietFrames > 0 ? Math.Round((double)quietBytes / quietFrames, 1) : 0);
            json.WriteNumber("quiet_frames_allocating", quietFramesAllocating);
            json.WriteNumber("distance", totals.Distance);
            json.WriteNumber("kills", totals.Kills);
            json.WriteNumber("zombies_met", totals.ZombiesMet);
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
            json.WriteNumber("inputs_held", totals.InputsHeld);
            json.WriteNumber("lane_changes", totals.LaneChanges);
            json.WriteNumber("gc_gen1", GC.CollectionCount(1) - gen1AtStart);
            json.WriteNumber("gc_gen2", GC.CollectionCount(2) - gen2AtStart);
            exit?.Write(json, frames);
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

    private static double Mean(float[] values, int count)
    {
        double sum = 0;
        for (var i = 0; i < count; i++) sum += values[i];
        return count > 0 ? sum / count : 0;
    }

    private static double Percentile(float[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
