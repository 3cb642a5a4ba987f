namespace Tarnwick.Content.Track;

/// <summary>
/// Every zone of the track, read from the zone files shipped inside Content: a run starts in <see cref="Start"/>,
/// goes once through <see cref="First"/>, then through <see cref="Zones"/> drawn at random; the fork at the end of
/// downtown leads onto <see cref="Roofs"/> instead.
/// </summary>
public sealed class TrackCatalogue
{
    private TrackCatalogue(ZoneLayouts start, ZoneLayouts first, IReadOnlyList<ZoneLayouts> zones, ZoneLayouts roofs)
    {
        Start = start;
        First = first;
        Zones = zones;
        Roofs = roofs;
        All = [start, first, .. zones, roofs];
    }

    public ZoneLayouts Start { get; }

    public ZoneLayouts First { get; }

    public IReadOnlyList<ZoneLayouts> Zones { get; }

    /// <summary>The alternative zone behind every fork.</summary>
    public ZoneLayouts Roofs { get; }

    public IReadOnlyList<ZoneLayouts> All { get; }

    /// <summary>The zone files as shipped; a missing or damaged one stops with a <see cref="LayoutFileException"/>.</summary>
    public static TrackCatalogue Load() => Load(ShippedFile);

    /// <param name="readFile">The text of a zone file by its name, or null when there is no such file.</param>
    public static TrackCatalogue Load(Func<string, string?> readFile)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        ZoneLayouts Zone(string file) =>
            ZoneFile.Read(file, readFile(file) ?? throw new LayoutFileException(file, 0, "the zone file is missing from the game's content."));
        return new TrackCatalogue(Zone("start.zone"), Zone("old_town.zone"), [Zone("downtown.zone"), Zone("park.zone"), Zone("works.zone")], Zone("roofs.zone"));
    }

    /// <summary>The text of a zone file shipped inside Content, or null when there is none of that name.</summary>
    public static string? ShippedFile(string file)
    {
        using var stream = typeof(TrackCatalogue).Assembly.GetManifestResourceStream("Zones/" + file);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
