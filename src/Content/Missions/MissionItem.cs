using Engine.UI;

namespace Tarnwick.Content.Missions;

/// <summary>How a mission counts: over all runs, inside one run, or done once when its flag is raised.</summary>
public enum MissionCount
{
    InAll,
    InOneRun,
    Done,
}

/// <summary>
/// A mission as the mission file lists it. <see cref="Channel"/> is a word of <see cref="MissionChannels"/>: what it
/// counts, or for <see cref="MissionCount.Done"/> the flag that completes it (its target is then 1).
/// </summary>
public sealed record MissionItem(string Name, string Text, ImageShape Icon, MissionCount Count, string Channel, int Target);
