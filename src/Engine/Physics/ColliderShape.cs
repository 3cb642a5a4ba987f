using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The Jitter shape of one enabled collider: its primitive, placed in the frame of the body that carries it.
/// On bodies that follow their transforms the frame is the world, and the shape reports a bounding box grown by
/// <see cref="Margin"/> all round and stretched by <see cref="Lead"/> the way it has been moving, so the tree needs
/// updating only when the shape leaves that fat box: every few frames for a chunk sliding at a steady speed.
/// The body's drift moves the shape in every test (support, centre, ray, tight box) but not in the fat box, which
/// stays where the shape was last read.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private readonly TreeFrame frame;

    public ColliderShape(Collider collider, RigidBodyShape primitive, Vector3 scale, float margin, uint id, TreeFrame frame)
        : base(primitive, JVector.Zero)
    {
        this.frame = frame;
        Collider = collider;
        Transform = collider.Transform;
        Scale = scale;
        Margin = margin;
        IsTrigger = collider.IsTrigger;
        Id = id;
    }

    public Collider Collider { get; }

    /// <summary>The collider's transform, held here so the per-query version scan touches one object less.</summary>
    public Transform Transform { get; }

    /// <summary>Unique per shape made, so trigger contacts of a removed shape never match a new one.</summary>
    public uint Id { get; }

    public bool IsTrigger { get; }

    /// <summary>The absolute world scale the primitive was sized for.</summary>
    public Vector3 Scale { get; }

    public float Margin { get; }

    /// <summary>How far ahead along its recent motion the fat box reaches.</summary>
    public JVector Lead { get; set; }

    public PhysicsBody Body { get; set; } = null!;

    /// <summary>The layer whose list holds this shape, and its slot there.</summary>
    public int ListedLayer { get; set; }

    public int LayerSlot { get; set; } = -1;

    /// <summary>The collider's world version when its pose was last read.</summary>
    public uint SyncedVersion { get; set; }

    public Transform? SyncedParent { get; set; }

    public Transform? SyncedRoot { get; set; }

    /// <summary>Centre and rotation relative to the owning rigidbody's transform (simulated bodies).</summary>
    public Vector3 RelativeCenter { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Just placed: its trigger contacts are looked for on the next step, even on a still body.</summary>
    public bool IsFresh { get; set; } = true;

    /// <summary>Tested for trigger contacts in the step being detected, and its place in that step's list.</summary>
    public bool IsMoving { get; set; }

    public int MoverSlot { get; set; }

    /// <summary>When a trigger joined the tracker: its events come in that order.</summary>
    public uint TriggerOrder { get; set; }

    /// <summary>
    /// Where the box was last worked out: the tree's offset then, plus the body's drift then (Jitter works the box out
    /// again whenever the body's shapes change, and it must land where the shape is).
    /// </summary>
    public JVector BoxShift { get; private set; }

    /// <summary>The box in the tree's frame (see <see cref="TreeFrame"/>), grown by the margin and the lead.</summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(orientation, position, out box);
        // Jitter's constructor asks before ours has run
        if (frame is null) return;
        var drift = Body?.Drift ?? JVector.Zero;
        var shift = frame.Offset + drift;
        BoxShift = shift;
        if (drift != JVector.Zero)
        {
            // not where its body last read it: the body reads its shapes again, so its slack matches the tree
            Body!.NeedsRead = true;
            frame.PoseDirty = true;
        }
        if (Margin <= 0)
        {
            box = new JBoundingBox(box.Min + shift, box.Max + shift);
            return;
        }
        var grow = new JVector(Margin, Margin, Margin);
        box = new JBoundingBox(box.Min - grow + JVector.Min(Lead, JVector.Zero) + shift, box.Max + grow + JVector.Max(Lead, JVector.Zero) + shift);
    }

    /// <summary>
    /// The body slid in the world by just as much as the tree's offset moved the other way, so the box Jitter holds
    /// still stands where the shape is in the tree: only the offset it counts as worked out at is brought up.
    /// </summary>
    public void KeepBoxAt(JVector shift) => BoxShift = shift;

    /// <summary>The box of the shape where it is now, in the tree's frame, without the margin (Jitter keeps the box current).</summary>
    public void TightBounds(out JBoundingBox box)
    {
        box = WorldBoundingBox;
        var shift = frame.Offset + Body.Drift - BoxShift;
        if (Margin <= 0)
        {
            box = new JBoundingBox(box.Min + shift, box.Max + shift);
            return;
        }
        var shrink = new JVector(Margin, Margin, Margin);
        box = new JBoundingBox(box.Min + shrink - JVector.Min(Lead, JVector.Zero) + shift, box.Max - shrink - JVector.Max(Lead, JVector.Zero) + shift);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        base.SupportMap(direction, out result);
        result += Body.Drift;
    }

    public override void GetCenter(out JVector point)
    {
        base.GetCenter(out point);
        point += Body.Drift;
    }

    /// <summary>
    /// Casts in the primitive's own frame, so boxes use their exact slab test instead of the generic convex one
    /// (the shape's transformation is a pure rotation, so distances carry over unchanged). The origin comes in the
    /// body's frame, which for a posed body is the world.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        // a ray of the tree's walk came shifted into the tree's frame: cast it from its exact world origin
        var from = origin;
        if (frame.Walking) from = Body.IsSimulated ? JVector.ConjugatedTransform(frame.WalkOrigin - RigidBody.Position, RigidBody.Orientation) : frame.WalkOrigin;
        var localOrigin = JVector.TransposedTransform(from - Translation - Body.Drift, Transformation);
        var localDirection = JVector.TransposedTransform(direction, Transformation);
        if (!OriginalShape.LocalRayCast(in localOrigin, in localDirection, out var localNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(localNormal, Transformation);
        return true;
    }
}
