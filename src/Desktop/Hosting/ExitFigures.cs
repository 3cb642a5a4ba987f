using System.Text.Json;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Memory and live counts taken as a run ends, before anything is torn down: the process's resident memory, the C
/// heap, the managed heap and its collections, what the host keeps alive, the renderer's textures and how often the
/// runner was out of sight in the frames it drew, and how many template copies were dealt again.
/// </summary>
internal sealed class ExitFigures
{
    private const double Mebi = 1 << 20;

    private readonly HostCensus census;
    private readonly (int Live, int Peak, long LiveBytes, long PeakBytes) textures;
    private readonly (long Now, long Peak) resident;
    private readonly (long InUse, long Free) native;
    private readonly long managed;
    private readonly (long Frames, long Unseen) sightings;
    private readonly Engine.Physics.PhysicsCounters physics;
    private readonly (long Reused, int Shelved) copies;

    private ExitFigures(HostCensus census, Engine.Physics.PhysicsCounters physics, (long, int) copies, TextureTally? textures, SubjectSightings? sightings)
    {
        this.census = census;
        this.physics = physics;
        this.copies = copies;
        if (textures != null) this.textures = (textures.Live, textures.Peak, textures.LiveBytes, textures.PeakBytes);
        if (sightings != null) this.sightings = (sightings.Frames, sightings.Unseen);
        resident = ResidentBytes();
        native = NativeHeap.Measure();
        managed = GC.GetGCMemoryInfo().HeapSizeBytes;
    }

    /// <summary>The figures now; <paramref name="textures"/> and <paramref name="sightings"/> are null without a window.</summary>
    public static ExitFigures Take(GameHost host, TextureTally? textures, SubjectSightings? sightings = null) =>
        new(host.Census(), host.Physics.Counters, (host.Objects.CopiesReused, host.Objects.ShelvedObjects), textures, sightings);

    /// <summary>The figures; the physics work is per frame over the <paramref name="frames"/> of the run.</summary>
    public void Write(Utf8JsonWriter json, long frames)
    {
        json.WriteNumber("rss_mib", Mib(resident.Now));
        json.WriteNumber("rss_peak_mib", Mib(resident.Peak));
        json.WriteNumber("native_heap_mib", Mib(native.InUse));
        json.WriteNumber("native_heap_free_mib", Mib(native.Free));
        json.WriteNumber("gc_heap_mib", Mib(managed));
        json.WriteNumber("live_objects", census.Objects);
        json.WriteNumber("ticking_components", census.Ticking);
        json.WriteNumber("routines", census.Routines);
        json.WriteNumber("physics_bodies", census.Bodies);
        json.WriteNumber("physics_shapes", census.Shapes);
        json.WriteNumber("mesh_renderers", census.Renderers);
        json.WriteNumber("widgets", census.Widgets);
        json.WriteNumber("textures", textures.Live);
        json.WriteNumber("textures_peak", textures.Peak);
        json.WriteNumber("texture_mib", Mib(textures.LiveBytes));
        json.WriteNumber("texture_mib_peak", Mib(textures.PeakBytes));
        json.WriteNumber("runner_frames", sightings.Frames);
        json.WriteNumber("runner_unseen_frames", sightings.Unseen);
        json.WriteNumber("syncs_working", PerFrame(physics.SyncsWorking, frames));
        json.WriteNumber("tree_reinserts", PerFrame(physics.TreeReinserts, frames));
        json.WriteNumber("trigger_tests", PerFrame(physics.TriggerTests, frames));
        // template copies dealt again rather than built, and the objects waiting on the shelves at the end
        json.WriteNumber("copies_reused", copies.Reused);
        json.WriteNumber("shelved_objects", copies.Shelved);
    }

    private static double PerFrame(long count, long frames) => frames > 0 ? Math.Round((double)count / frames, 2) : 0;

    private static double Mib(long bytes) => Math.Round(bytes / Mebi, 1);

    /// <summary>VmRSS and VmHWM from /proc (zero where there is no /proc).</summary>
    private static (long Now, long Peak) ResidentBytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return (0, 0);
        long now = 0, peak = 0;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) now = Kibibytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kibibytes(line);
        }
        return (now * 1024, peak * 1024);
    }

    private static long Kibibytes(string line) =>
        long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
}
