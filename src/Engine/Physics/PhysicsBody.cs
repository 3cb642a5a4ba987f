using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// One Jitter body and the shapes it carries. A simulated body belongs to a dynamic <see cref="Rigidbody"/>: Jitter
/// moves it, its origin is the centre of mass and its shapes sit in its own frame. Every other body is posed: a
/// static Jitter body left at the origin whose shapes are placed straight in world space from their transforms
/// (a kinematic rigidbody, or the static colliders under one root object). Moving a shape of a posed body is cheap;
/// moving a Jitter body re-inserts each of its shapes in the tree.
/// </summary>
internal sealed class PhysicsBody(RigidBody jitter, Transform anchor, Rigidbody? owner, bool simulated)
{
    public RigidBody Jitter { get; } = jitter;

    /// <summary>The rigidbody's transform, or the root object of a static group.</summary>
    public Transform Anchor { get; } = anchor;

    public Rigidbody? Owner { get; } = owner;

    public bool IsSimulated { get; } = simulated;

    public List<ColliderShape> Shapes { get; } = [];

    public List<CharacterJoint> Joints { get; } = [];

    /// <summary>Centre of mass in the rigidbody's local frame (simulated bodies).</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The anchor's world version after the body last matched it (simulated bodies).</summary>
    public uint AnchorVersion { get; set; }

    /// <summary>Mass, inertia or centre of mass must be worked out again.</summary>
    public bool MassDirty { get; set; }

    /// <summary>A shape of this posed body moved in the current synchronisation.</summary>
    public bool Moved { get; set; }

    /// <summary>Depth of the anchor in its hierarchy, so poses are written back parents first.</summary>
    public int Depth { get; set; }
}
