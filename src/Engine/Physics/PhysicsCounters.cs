namespace Engine.Physics;

/// <summary>
/// Running totals of the physics work that scales with the world: pose synchronisations that found something to
/// do, shapes this world re-inserted in the tree, and shapes tested against the tree for trigger contacts.
/// </summary>
public readonly record struct PhysicsCounters(long SyncsWorking, long TreeReinserts, long TriggerTests);
