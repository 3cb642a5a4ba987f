namespace Engine.Physics;

/// <summary>
/// Running totals of the physics work that scales with the world: pose synchronisations that read a shape's pose
/// again (one that only compares versions or slides bodies by their drift does not count), shapes this world
/// re-inserted in the tree, and shapes tested against the tree for trigger contacts.
/// </summary>
public readonly record struct PhysicsCounters(long SyncsWorking, long TreeReinserts, long TriggerTests);
