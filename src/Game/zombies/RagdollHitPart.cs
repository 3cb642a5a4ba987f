using Engine.Physics;

namespace tarnwick;

/// <summary>One body part of a ragdoll death object: the bodies a killing hit on that part throws.</summary>
public sealed class RagdollHitPart : Component
{
    public HitPartType partType;
    public List<Rigidbody> bones = [];
}
