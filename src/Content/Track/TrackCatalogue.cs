using Tarnwick.Content.Track.Zones;

namespace Tarnwick.Content.Track;

/// <summary>
/// Every zone of the track: a run starts in <see cref="Start"/>, goes once through <see cref="First"/>, then through
/// <see cref="Zones"/> drawn at random; the fork at the end of downtown leads onto <see cref="Roofs"/> instead.
/// </summary>
public static class TrackCatalogue
{
    public static ZoneLayouts Start => StartZone.Layouts;

    public static ZoneLayouts First => OldTownZone.Layouts;

    public static IReadOnlyList<ZoneLayouts> Zones { get; } = [DowntownZone.Layouts, ParkZone.Layouts, WorksZone.Layouts];

    /// <summary>The alternative zone behind every fork.</summary>
    public static ZoneLayouts Roofs => RoofsZone.Layouts;

    public static IReadOnlyList<ZoneLayouts> All { get; } = [Start, First, .. Zones, Roofs];
}
