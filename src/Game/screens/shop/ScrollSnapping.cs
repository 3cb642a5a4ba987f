namespace tarnwick;

/// <summary>A snapping list of weapon cards that never refreshes them.</summary>
public sealed class ScrollSnapping : SnappingList<WeaponUI>;
