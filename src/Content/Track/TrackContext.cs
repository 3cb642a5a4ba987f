using tarnwick;

namespace Tarnwick.Content.Track;

/// <summary>What chunk templates refer to beyond themselves: the channels their gates raise and the roof zone.</summary>
public sealed class TrackContext
{
    public required CameraModeEvent CameraModeEvent { get; init; }

    public required BoolEvent FinishRoofEvent { get; init; }

    /// <summary>The zone a fork leads into; set once the zones exist (templates read it when a copy is built).</summary>
    public ZoneData? RoofZone { get; set; }
}
