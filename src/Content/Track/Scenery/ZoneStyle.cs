using Engine.Rendering;

namespace Tarnwick.Content.Track;

/// <summary>How a zone's chunks look beside the obstacles: the road surface and what lines it.</summary>
public sealed record ZoneStyle(string Name, Color Road, Color Verge, Color Kerb, bool LaneLines, Color Sky, Color Fog);
