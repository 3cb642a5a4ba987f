using tarnwick;

namespace Tarnwick.Content.Track;

/// <summary>Makes the level's data assets from the zone layouts: one zone asset per zone, its background, and the level.</summary>
public static class TrackAssembly
{
    /// <summary>Distance past which chunks spawn with their mid and hard layers (about 50 s and 2 min of running).</summary>
    public const int MidLevelDistance = 400;
    public const int HardLevelDistance = 1000;

    public static LevelData Build(DataAssetRegistry assets, TrackContext context, TrackPlan plan)
    {
        var zones = new Dictionary<ZoneLayouts, ZoneData>();
        ZoneData Zone(ZoneLayouts layouts)
        {
            if (zones.TryGetValue(layouts, out var zone)) return zone;
            zone = assets.Load(new ZoneData
            {
                name = layouts.Name,
                minLength = layouts.MinLength,
                maxLength = layouts.MaxLength,
                noRepeat = layouts.NoRepeat,
                startingChunks = Templates(layouts.Opening, layouts.Style, context),
                chunks = Templates(layouts.Middle, layouts.Style, context),
                endingChunks = Templates(layouts.Ending, layouts.Style, context),
                safetyChunk = ChunkBuilder.Template(layouts.Safety, layouts.Style, context),
                safetyYPosition = layouts.SafetyY,
                backgroundData = assets.Load(new BackgroundData
                {
                    name = layouts.Name + " Background",
                    backgrounds = [.. Enumerable.Range(0, 3).Select(i => BackgroundBuilder.Template($"{layouts.ChunkPrefix}background_{i}", plan.BackgroundOf(layouts)))],
                }),
            });
            zones[layouts] = zone;
            return zone;
        }

        context.RoofZone = Zone(plan.Roofs);
        var start = Zone(plan.Start);
        return assets.Load(new LevelData
        {
            name = "Level",
            midLevelDistance = MidLevelDistance,
            hardLevelDistance = HardLevelDistance,
            startingZones = [plan.Lead is { } lead ? LeadZone(assets, start, Template(plan, lead, Zone)) : start],
            firstZones = [Zone(plan.First)],
            zones = [.. plan.Random.Select(Zone)],
        });
    }

    /// <summary>
    /// The run's first zone when one chunk is to be looked at: the start's calm opening, then that chunk, then on
    /// into the usual zones. A chunk that begins on the roof tops comes behind downtown's fork, whose ramp must be
    /// taken; from its end the runner drops back to the street as he does at the end of the roof route.
    /// </summary>
    private static ZoneData LeadZone(DataAssetRegistry assets, ZoneData start, List<ObjectTemplate> lead) => assets.Load(new ZoneData
    {
        name = start.name,
        minLength = 1,
        maxLength = 1,
        startingChunks = start.startingChunks,
        // a pool of one, and the roof chunk as the ending: dealt in this order
        chunks = [lead[0]],
        endingChunks = lead.Count > 1 ? [lead[1]] : [],
        safetyChunk = start.safetyChunk,
        safetyYPosition = start.safetyYPosition,
        backgroundData = start.backgroundData,
    });

    /// <summary>The lead chunk's template (from its own zone, in its zone's look), with the fork before it if it starts on the roofs.</summary>
    private static List<ObjectTemplate> Template(TrackPlan plan, ChunkLayout lead, Func<ZoneLayouts, ZoneData> zone)
    {
        ZoneLayouts[] all = [plan.Start, plan.First, .. plan.Random, plan.Roofs];
        var owner = all.First(z => z.Chunks.Contains(lead));
        var data = zone(owner);
        ObjectTemplate Built(ChunkLayout layout, ZoneData of) =>
            ((ObjectTemplate?[])[.. of.startingChunks, .. of.chunks, .. of.endingChunks, of.safetyChunk]).First(t => t!.Name == layout.Name)!;
        if (!LayoutRules.StartsOnRoof(lead) || owner == plan.Start) return [Built(lead, data)];
        var fork = plan.Random.SelectMany(z => z.Ending.Select(e => (Zone: z, Chunk: e))).First(e => e.Chunk.Fork != null);
        return [Built(fork.Chunk, zone(fork.Zone)), Built(lead, data)];
    }

    private static List<ObjectTemplate> Templates(ChunkLayout[] layouts, ZoneStyle style, TrackContext context) =>
        [.. layouts.Select(l => ChunkBuilder.Template(l, style, context))];
}

/// <summary>
/// Which zone plays which part in a run, and the scenery each stands in; <see cref="Lead"/>, when set, is a chunk
/// dealt straight after the start's opening.
/// </summary>
public sealed record TrackPlan(ZoneLayouts Start, ZoneLayouts First, IReadOnlyList<ZoneLayouts> Random, ZoneLayouts Roofs, Func<ZoneLayouts, BackgroundKind> BackgroundOf)
{
    public ChunkLayout? Lead { get; init; }
}
