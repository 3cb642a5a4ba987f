using tarnwick;
using Tarnwick.Content.Items;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content.Track;

/// <summary>
/// What chunk templates refer to beyond themselves: the channels their gates raise, what their points are filled
/// with (pickups, hazards, decoration, zombies) and the roof zone.
/// </summary>
public sealed class TrackContext
{
    public required CameraModeEvent CameraModeEvent { get; init; }

    public required BoolEvent FinishRoofEvent { get; init; }

    /// <summary>The pickups chunks carry.</summary>
    public required ItemTemplates Items { get; init; }

    /// <summary>The look-alikes random spots draw and the crate of crate points.</summary>
    public required HazardTemplates Hazards { get; init; }

    public required FurnitureTemplates Furniture { get; init; }

    /// <summary>What zombie areas are filled with.</summary>
    public required ZombieTemplates Zombies { get; init; }

    /// <summary>The zone a fork leads into; set once the zones exist (templates read it when a copy is built).</summary>
    public ZoneData? RoofZone { get; set; }
}
