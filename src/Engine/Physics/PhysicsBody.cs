using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// One Jitter body and the shapes it carries. A simulated body belongs to a dynamic <see cref="Rigidbody"/>: Jitter
/// moves it, its origin is the centre of mass and its shapes sit in its own frame. Every other body is posed: a
/// static Jitter body left at the origin whose shapes are placed straight in world space from their transforms
/// (a kinematic rigidbody, or the static colliders under one root object). Moving a shape of a posed body is cheap;
/// moving a Jitter body re-inserts each of its shapes in the tree. When only the anchor of a posed body slides,
/// its shapes are left where they were read and the body carries the <see cref="Drift"/> since then, which each
/// shape adds to itself, until a shape would leave the fat box the tree holds for it.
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

    /// <summary>The anchor's world version after the body last matched it.</summary>
    public uint AnchorVersion { get; set; }

    /// <summary>How far the anchor of a posed body has slid since its shapes were last read (zero on simulated bodies).</summary>
    public JVector Drift { get; set; }

    /// <summary>The anchor's world matrix and parent when the shapes of a posed body were last read.</summary>
    public Matrix4x4 ReadAnchor { get; set; }

    public Transform? ReadAnchorParent { get; set; }

    /// <summary>The tree's offset when the shapes were last read, and when the body was last matched to its anchor.</summary>
    public JVector ReadOffset { get; set; }

    public JVector SyncOffset { get; set; }

    /// <summary>How far the drift may go below zero (negated) and above it, per axis, before a shape leaves its fat box.</summary>
    public JVector SlackBelow { get; set; }

    public JVector SlackAbove { get; set; }

    /// <summary>A shape of this posed body was added, changed or moved against the anchor: read every shape again.</summary>
    public bool NeedsRead { get; set; } = true;

    /// <summary>Mass, inertia or centre of mass must be worked out again.</summary>
    public bool MassDirty { get; set; }

    /// <summary>A shape of this posed body moved in the current synchronisation.</summary>
    public bool Moved { get; set; }

    /// <summary>Where the anchor of a posed body stands for its shapes now: where they were read, plus the drift.</summary>
    public Vector3 Placed => ReadAnchor.Translation + Drift.ToNumerics();

    /// <summary><see cref="Placed"/> at the last trigger detection.</summary>
    public Vector3 TriggerPlace { get; set; }

    /// <summary>A posed body's shapes moved against each other or turned since the last trigger detection.</summary>
    public bool Reshaped { get; set; }

    /// <summary>The node the body's chain of rigidbodies hangs from, once looked up (see <see cref="ContactFilter"/>).</summary>
    public Transform? Group { get; set; }

    public bool GroupFound { get; set; }

    /// <summary>
    /// The synchronisation in which the body last moved only as the scenery scrolled: a posed body's shapes stood
    /// still in the tree, a dynamic body jumped with them. Two such bodies touching keep their contact as it was.
    /// </summary>
    public uint SlidAt { get; set; }

    /// <summary>Depth of the anchor in its hierarchy, so poses are written back parents first.</summary>
    public int Depth { get; set; }
}
