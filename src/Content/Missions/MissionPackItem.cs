using tarnwick;

namespace Tarnwick.Content.Missions;

/// <summary>A pack of three missions as the mission file lists it, with the prize its completion pays.</summary>
public sealed record MissionPackItem(MissionPack.MissionPrize Prize, int Amount, IReadOnlyList<MissionItem> Missions);
