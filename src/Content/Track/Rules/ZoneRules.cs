namespace Tarnwick.Content.Track;

/// <summary>
/// Rules over whole zones and the track they make together; <see cref="LayoutRules"/> checks each chunk on its own.
/// </summary>
public static class ZoneRules
{
    /// <summary>Safety chunks and the first chunk are laid 12 m behind the runner; he needs calm well past that.</summary>
    public const int CalmStart = 25;

    public static IReadOnlyList<string> Check(ZoneLayouts zone)
    {
        var problems = new List<string>();
        if (zone.MinLength < 1 || zone.MinLength > zone.MaxLength)
            problems.Add($"{zone.Name}: deals {zone.MinLength} to {zone.MaxLength} middle chunks; it must be at least one, and no more than the most.");
        if (zone.Middle.Length < zone.MaxLength)
            problems.Add($"{zone.Name}: {zone.Middle.Length} middle chunks cannot deal {zone.MaxLength} without repeats.");
        if (zone.Opening.Length == 0 || zone.Ending.Length == 0)
            problems.Add($"{zone.Name}: needs at least one opening and one ending chunk.");

        foreach (var chunk in zone.Chunks)
            if (!chunk.Name.StartsWith(zone.ChunkPrefix, StringComparison.Ordinal))
                problems.Add($"{zone.Name}: chunk {chunk.Name} must be named {zone.ChunkPrefix}...");
        foreach (var chunk in (ChunkLayout[])[.. zone.Opening, .. zone.Middle, zone.Safety])
            if (chunk.Fork != null) problems.Add($"{zone.Name}: {chunk.Name} has a fork, but only an ending chunk can offer one.");

        if (!LayoutRules.IsCalm(zone.Safety, CalmStart))
            problems.Add($"{zone.Name}: the safety chunk {zone.Safety.Name} must hold nothing but street or roofs for its first {CalmStart} m.");
        var safetyOnRoof = LayoutRules.StartsOnRoof(zone.Safety);
        if (zone.SafetyY != (safetyOnRoof ? TrackMetrics.RoofHeight : 0))
            problems.Add($"{zone.Name}: the safety floor at {zone.SafetyY} m does not match the safety chunk's {(safetyOnRoof ? "roofs" : "street")}.");

        // The runner goes from the opening through the middle chunks to the ending, and from the safety chunk back
        // into the opening: each join must keep him on the street or on the roofs.
        Joins(zone, [.. zone.Opening, .. zone.Middle], [.. zone.Middle, .. zone.Ending], problems);
        Joins(zone, [zone.Safety], zone.Opening, problems);
        return problems;
    }

    /// <summary>Rules of the whole track: unique names, a calm first chunk, streets between zones, and the fork onto the roofs.</summary>
    public static IReadOnlyList<string> CheckTrack(ZoneLayouts start, ZoneLayouts first, IReadOnlyList<ZoneLayouts> zones, ZoneLayouts alternative)
    {
        var problems = new List<string>();
        ZoneLayouts[] all = [start, first, .. zones, alternative];
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var zone in all)
            foreach (var chunk in zone.Chunks)
                if (!names.Add(chunk.Name)) problems.Add($"{chunk.Name}: the name is used twice.");

        foreach (var chunk in start.Opening)
            if (!LayoutRules.IsCalm(chunk, CalmStart))
                problems.Add($"{chunk.Name}: the run's first chunk must hold nothing but street for its first {CalmStart} m.");
        foreach (var zone in all)
        {
            foreach (var chunk in zone.Ending)
                if (chunk.EndsOnRoof) problems.Add($"{chunk.Name}: a zone must end on the street.");
            foreach (var chunk in zone.Opening)
                if (LayoutRules.StartsOnRoof(chunk) != (zone == alternative))
                    problems.Add($"{chunk.Name}: only the roof route begins on the roofs.");
        }

        var forks = 0;
        foreach (var zone in zones)
            foreach (var chunk in zone.Ending)
                if (chunk.Fork != null) forks++;
        if (forks == 0) problems.Add($"No random zone ends in a fork, so {alternative.Name} is never reached.");
        foreach (var zone in (ZoneLayouts[])[start, first, alternative])
            foreach (var chunk in zone.Ending)
                if (chunk.Fork != null) problems.Add($"{chunk.Name}: only a random zone's ending leads onto the roofs.");
        return problems;
    }

    private static void Joins(ZoneLayouts zone, ChunkLayout[] before, ChunkLayout[] after, List<string> problems)
    {
        foreach (var a in before)
            foreach (var b in after)
                if (a.EndsOnRoof != LayoutRules.StartsOnRoof(b))
                    problems.Add($"{zone.Name}: {a.Name} ends on the {(a.EndsOnRoof ? "roofs" : "street")} but {b.Name} begins on the {(a.EndsOnRoof ? "street" : "roofs")}.");
    }
}
