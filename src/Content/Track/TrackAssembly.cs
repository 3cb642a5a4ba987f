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
        return assets.Load(new LevelData
        {
            name = "Level",
            midLevelDistance = MidLevelDistance,
            hardLevelDistance = HardLevelDistance,
            startingZones = [Zone(plan.Start)],
            firstZones = [Zone(plan.First)],
            zones = [.. plan.Random.Select(Zone)],
        });
    }

    private static List<ObjectTemplate> Templates(ChunkLayout[] layouts, ZoneStyle style, TrackContext context) =>
        [.. layouts.Select(l => ChunkBuilder.Template(l, style, context))];
}

/// <summary>Which zone plays which part in a run, and the scenery each stands in.</summary>
public sealed record TrackPlan(ZoneLayouts Start, ZoneLayouts First, IReadOnlyList<ZoneLayouts> Random, ZoneLayouts Roofs, Func<ZoneLayouts, BackgroundKind> BackgroundOf);
