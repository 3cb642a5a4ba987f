using Tarnwick.Content.Data;
using Tarnwick.Content.Items;
using Tarnwick.Content.Missions;
using Tarnwick.Content.Track;
using Tarnwick.Content.Wear;

namespace Tarnwick.Content;

/// <summary>
/// Reads every content file shipped and checks every chunk and zone by the rules the tests use, so a designer can
/// hear what is wrong without a window or the test suite. Needs no host.
/// </summary>
public static class ContentCheck
{
    /// <summary>What was checked and what was wrong, one line a problem; no problems is content that plays.</summary>
    public sealed record Report(IReadOnlyList<string> Problems, string Summary);

    public static Report Run() => Run(TrackCatalogue.ShippedFile, ShippedFiles.Find);

    /// <param name="zoneFile">The text of a zone file by name, or null when missing.</param>
    /// <param name="dataFile">The text of a wear, powerup or mission file by name, or null when missing.</param>
    public static Report Run(Func<string, string?> zoneFile, Func<string, string?> dataFile)
    {
        ArgumentNullException.ThrowIfNull(dataFile);
        var problems = new List<string>();
        T? Read<T>(string file, Func<string, string, T> read) where T : class
        {
            try
            {
                return read(file, dataFile(file) ?? throw new ContentFileException(file, 0, "the file is missing from the game's content."));
            }
            catch (ContentFileException e)
            {
                problems.Add(e.Message);
                return null;
            }
        }
        var wear = Read(ShippedFiles.Wear, WearFile.Read);
        var powerups = Read(ShippedFiles.Powerups, PowerupFile.Read);
        var missions = Read(ShippedFiles.Missions, MissionFile.Read);

        TrackCatalogue? track = null;
        try
        {
            track = TrackCatalogue.Load(zoneFile);
        }
        catch (ContentFileException e)
        {
            problems.Add(e.Message);
        }
        var chunks = 0;
        if (track != null)
        {
            foreach (var chunk in track.All.SelectMany(z => z.Chunks))
            {
                chunks++;
                CheckChunk(chunk, problems);
            }
            foreach (var zone in track.All) problems.AddRange(ZoneRules.Check(zone));
            problems.AddRange(ZoneRules.CheckTrack(track.Start, track.First, track.Zones, track.Roofs));
        }

        var items = wear == null ? "" : $", {wear.Hats.Count} hats, {wear.Backpacks.Count} backpacks";
        var packs = missions == null ? "" : $", {missions.Count} mission packs";
        var sold = powerups == null ? "" : ", 2 powerups";
        var summary = $"content is fine: {track?.All.Count ?? 0} zones, {chunks} chunks{items}{sold}{packs}.";
        return new Report([.. problems.Distinct()], summary);
    }

    /// <summary>The chunk's rules at every difficulty, its grids as pieces, and every way its spots can be dealt.</summary>
    private static void CheckChunk(ChunkLayout chunk, List<string> problems)
    {
        var rules = LayoutRules.Check(chunk);
        problems.AddRange(rules);
        if (rules.Count > 0) return;
        try
        {
            LayoutReader.Read(chunk);
        }
        catch (InvalidOperationException e)
        {
            problems.Add(e.Message);
            return;
        }
        foreach (var dealt in SpotDeals.All(chunk))
            foreach (var problem in LayoutRules.Check(dealt))
                problems.Add($"{problem} (with only some of its spots and crate points filled)");
    }
}
