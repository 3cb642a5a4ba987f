/*
 * Turns switched-on colliders, rigidbodies and character joints into Jitter shapes, bodies and
 * constraints, and takes them apart again. Components are queued by Enqueue and settled in
 * FlushStructure, which SyncTransforms runs before it compares poses. A collider lands on the
 * simulated or kinematic body of its owning rigidbody, or else on a static group body shared under
 * its root transform. Attaching or detaching a shape on a simulated body marks its mass dirty, and
 * joints are built last because they need finished bodies.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// How far the box of a shape that follows its transform is grown all round, in metres. The tree re-inserts
    /// the shape only when it leaves its fat box.
    /// </summary>
    internal const float FatMargin = 0.1f;

    /// <summary>The fat box also reaches this many of the shape's last moves ahead along its motion, up to <see cref="MaxLead"/> metres.</summary>
    internal const float LeadMoves = 8;

    internal const float MaxLead = 2;

    /// <summary>
    /// The pending lists are drained by FlushStructure; the IsQueued flag on each component keeps
    /// it from being listed twice.
    /// </summary>
    private readonly List<Collider> pendingColliders = [];
    private readonly List<Rigidbody> pendingBodies = [];
    private readonly List<CharacterJoint> pendingJoints = [];
    /// <summary>
    /// Joints that are switched on but lack a simulated body at one end. CreateBody queues them all
    /// again, so bodies and joints may be switched on in either order.
    /// </summary>
    private readonly List<CharacterJoint> waitingJoints = [];
    /// <summary>
    /// Static bodies for colliders without a rigidbody, keyed by root transform. OwnerOf makes one
    /// on demand and Detach drops it with its last shape.
    /// </summary>
    private readonly Dictionary<Transform, PhysicsBody> groups = [];
    private readonly Dictionary<Transform, PhysicsBody> kinematicAnchors = [];
    /// <summary>
    /// Groups and kinematic bodies, which follow their transforms through SyncPosed; the bodies in
    /// the next list go through SyncSimulated instead.
    /// </summary>
    private readonly List<PhysicsBody> posedBodies = [];
    private readonly List<PhysicsBody> simulated = [];
    /// <summary>
    /// The MassDirty flag keeps a body listed once. A body removed while listed stays here, and
    /// UpdateMass skips it.
    /// </summary>
    private readonly List<PhysicsBody> massDirty = [];
    private readonly List<Collider> scratchColliders = [];
    private readonly List<Arbiter> scratchArbiters = [];
    private bool structureDirty;
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 can mean that a collider has none.
    /// </summary>
    private uint nextContactId;

    /// <summary>
    /// Only notes the collider: its state at the flush decides, so one switched on and off again
    /// before then gets no shape.
    /// </summary>
    internal void Enqueue(Collider collider)
    {
        if (disposed || collider.IsQueued) return;
        collider.IsQueued = true;
        pendingColliders.Add(collider);
        structureDirty = true;
    }

    internal void Enqueue(Rigidbody body)
    {
        if (disposed || body.IsQueued) return;
        body.IsQueued = true;
        pendingBodies.Add(body);
        structureDirty = true;
    }

    internal void Enqueue(CharacterJoint joint)
    {
        if (disposed || joint.IsQueued) return;
        joint.IsQueued = true;
        pendingJoints.Add(joint);
        structureDirty = true;
    }

    /// <summary>Takes a switched-off collider out at once, so that switching it back on is a new contact.</summary>
    internal void Remove(Collider collider)
    {
        if (disposed) return;
        if (collider.Shape != null) Detach(collider.Shape);
        // With the id at 0 the next Attach hands out a new one. Rebuild leaves the id alone, so a
        // remade shape keeps it.
        collider.ContactId = 0;
    }

    /// <summary>Makes the collider's primitive again (size, kind or trigger flag changed).</summary>
    internal void Rebuild(Collider collider)
    {
        if (disposed) return;
        if (collider.Shape != null) Detach(collider.Shape);
        // Detach cleared collider.Shape, so Refresh cannot stop early on finding the same body and
        // makes a new primitive.
        Enqueue(collider);
    }

    /// <summary>
    /// Zeroing the synced version makes the next version check fail, which is enough for a
    /// simulated body; NeedsRead makes a posed body read its shapes instead of sliding.
    /// </summary>
    internal void MarkPoseChanged(ColliderShape shape)
    {
        shape.SyncedVersion = 0;
        shape.Body.NeedsRead = true;
        poseDirty = true;
    }

    /// <summary>A node between a collider and the anchor of its body moved: that body reads its shapes again.</summary>
    internal void PathMoved(Transform transform)
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            // Climbs until the nearest kinematic anchor. Groups are keyed by root, so they are
            // looked up only on the node without a parent; if neither is found the walk ends with
            // nothing marked.
            if (!kinematicAnchors.TryGetValue(t, out var body) && (t.Parent != null || !groups.TryGetValue(t, out body))) continue;
            body.NeedsRead = true;
            poseDirty = true;
            return;
        }
    }

    internal void MassChanged(Rigidbody rigidbody)
    {
        // Kinematic bodies carry no computed mass, and a rigidbody without a body gets its mass
        // when CreateBody lists the new one.
        if (rigidbody.Body is not { IsSimulated: true } body || body.MassDirty) return;
        body.MassDirty = true;
        massDirty.Add(body);
        structureDirty = true;
    }

    /// <summary>Applies the components switched on or off since the last call: bodies first, then colliders, masses and joints.</summary>
    internal void FlushStructure()
    {
        // A pass can queue more work, for instance when a removed body gives back its colliders
        // and joints. The flag is cleared first so that whatever is raised during the pass brings
        // another one.
        while (structureDirty && !disposed)
        {
            structureDirty = false;
            geometryVersion++;
            for (var i = 0; i < pendingBodies.Count; i++)
            {
                pendingBodies[i].IsQueued = false;
                Refresh(pendingBodies[i]);
            }
            pendingBodies.Clear();
            // Count is read afresh each turn because OwnerOf may refresh a rigidbody, which
            // appends colliders to this very list. IsQueued is cleared before Refresh so that a
            // collider can be queued again.
            for (var i = 0; i < pendingColliders.Count; i++)
            {
                pendingColliders[i].IsQueued = false;
                Refresh(pendingColliders[i]);
            }
            pendingColliders.Clear();
            // Runs after the colliders so that a body gaining five shapes is summed once, and
            // before the joints because it moves the body's origin, against which the constraints
            // are initialised.
            for (var i = 0; i < massDirty.Count; i++) UpdateMass(massDirty[i]);
            massDirty.Clear();
            for (var i = 0; i < pendingJoints.Count; i++)
            {
                pendingJoints[i].IsQueued = false;
                Refresh(pendingJoints[i]);
            }
            pendingJoints.Clear();
            poseDirty = true;
        }
    }

    private static bool InSimulation(Component component) => component.IsActiveAndEnabled && !component.SceneObject.IsDestroyed;

    private void Refresh(Rigidbody rigidbody)
    {
        var wanted = InSimulation(rigidbody);
        var body = rigidbody.Body;
        // The two flags being equal means the body is of the wrong kind: simulated with
        // IsKinematic now true, or posed with it now false. It is then removed and made anew.
        if (body != null && (!wanted || body.IsSimulated == rigidbody.IsKinematic))
        {
            RemoveBody(body);
            body = null;
        }
        if (!wanted || body != null) return;
        CreateBody(rigidbody);
    }

    private void CreateBody(Rigidbody rigidbody)
    {
        var jitter = world.CreateRigidBody();
        var anchor = rigidbody.Transform;
        anchor.MarkFeedsPhysics();
        PhysicsBody body;
        if (rigidbody.IsKinematic)
        {
            // The Jitter body gets no pose here: Attach gives its shapes world centres, whereas
            // shapes of a simulated body are placed relative to the anchor.
            jitter.MotionType = MotionType.Static;
            jitter.Friction = rigidbody.Friction;
            body = new PhysicsBody(jitter, anchor, rigidbody, simulated: false);
            kinematicAnchors[anchor] = body;
            posedBodies.Add(body);
        }
        else
        {
            body = new PhysicsBody(jitter, anchor, rigidbody, simulated: true);
            jitter.Friction = rigidbody.Friction;
            jitter.Restitution = rigidbody.Restitution;
            jitter.AffectedByGravity = rigidbody.UseGravity;
            jitter.AllowedMotion = AllowedMotion(rigidbody.Constraints);
            // Provisional: once the shapes are attached, UpdateMass in the same flush moves the
            // origin to the centre of mass.
            jitter.Position = anchor.Position.ToJitter();
            jitter.Orientation = anchor.Rotation.ToJitter();
            jitter.Velocity = rigidbody.StoredVelocity.ToJitter();
            jitter.AngularVelocity = rigidbody.StoredAngularVelocity.ToJitter();
            Matched(body);
            body.MassDirty = true;
            massDirty.Add(body);
            simulated.Add(body);
        }
        rigidbody.Body = body;
        // Lets code holding only the Jitter body, such as WakeTouching, get back to this object.
        jitter.Tag = body;

        // The colliders below it (down to nested rigidbodies) now belong to it, and waiting joints may start.
        scratchColliders.Clear();
        rigidbody.SceneObject.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++) Enqueue(scratchColliders[i]);
        scratchColliders.Clear();
        for (var i = 0; i < waitingJoints.Count; i++) Enqueue(waitingJoints[i]);
    }

    private void RemoveBody(PhysicsBody body)
    {
        // Both loops run backwards because DestroyJoint and Detach take the entry out of the list
        // being walked. What is taken off is queued again, so a collider can find another owner
        // and a joint can wait for a new body.
        for (var i = body.Joints.Count - 1; i >= 0; i--)
        {
            var joint = body.Joints[i];
            DestroyJoint(joint);
            Enqueue(joint);
        }
        for (var i = body.Shapes.Count - 1; i >= 0; i--)
        {
            var collider = body.Shapes[i].Collider;
            Detach(body.Shapes[i]);
            Enqueue(collider);
        }
        var owner = body.Owner!;
        if (body.IsSimulated)
        {
            // The Jitter body is about to go, so its velocities are handed to the rigidbody first.
            owner.KeepVelocities(body.Jitter.Velocity.ToNumerics(), body.Jitter.AngularVelocity.ToNumerics());
            simulated.Remove(body);
        }
        else
        {
            posedBodies.Remove(body);
            if (kinematicAnchors.GetValueOrDefault(body.Anchor) == body) kinematicAnchors.Remove(body.Anchor);
        }
        world.Remove(body.Jitter);
        owner.Body = null;
    }

    private void Refresh(Collider collider)
    {
        PhysicsBody? target = null;
        if (InSimulation(collider)) target = OwnerOf(collider);
        var shape = collider.Shape;
        // Covers colliders that CreateBody queued although their owner did not change, such as
        // those under a nested rigidbody.
        if (shape != null && shape.Body == target) return;
        if (shape != null) Detach(shape);
        if (target != null) Attach(collider, target);
        else collider.ContactId = 0;
    }

    private PhysicsBody OwnerOf(Collider collider)
    {
        var rigidbody = Rigidbody.Owning(collider.Transform);
        if (rigidbody != null)
        {
            // The rigidbody may still be waiting its turn in the queue, so its body is made now.
            // The return relies on Owning giving only rigidbodies that InSimulation accepts, as
            // Refresh creates no body for others.
            if (rigidbody.Body == null) Refresh(rigidbody);
            return rigidbody.Body!;
        }
        var root = collider.Transform.Root;
        if (groups.TryGetValue(root, out var group)) return group;
        var jitter = world.CreateRigidBody();
        jitter.MotionType = MotionType.Static;
        jitter.Friction = DefaultFriction;
        group = new PhysicsBody(jitter, root, owner: null, simulated: false);
        jitter.Tag = group;
        groups.Add(root, group);
        posedBodies.Add(group);
        return group;
    }

    private void Attach(Collider collider, PhysicsBody body)
    {
        collider.Transform.MarkFeedsPhysics();
        ReadWorldPose(collider, out var center, out var rotation, out var scale);
        if (collider.ContactId == 0) collider.ContactId = ++nextContactId;
        var shape = new ColliderShape(collider, collider.CreatePrimitive(scale), scale, body.IsSimulated ? 0 : FatMargin, collider.ContactId, frame)
        {
            Body = body,
        };
        if (body.IsSimulated)
        {
            var anchor = body.Anchor;
            var inverse = Quaternion.Conjugate(anchor.Rotation);
            // The centre in the anchor's frame. With an unrotated anchor at x = 10 and a collider
            // centre at x = 12 this is 2; a centre of mass at 0.5 then puts the shape at 1.5 in
            // the body.
            shape.RelativeCenter = Vector3.Transform(center - anchor.Position, inverse);
            shape.Rotation = inverse * rotation;
            shape.Translation = (shape.RelativeCenter - body.CenterOfMass).ToJitter();
            if (!body.MassDirty)
            {
                body.MassDirty = true;
                massDirty.Add(body);
            }
        }
        else
        {
            // placed against the body's drift, which the shape adds back; the next synchronisation reads it afresh
            shape.Translation = center.ToJitter() - body.Drift;
            shape.Rotation = rotation;
            body.NeedsRead = true;
            poseDirty = true;
            // Marks the nodes from the collider up to but not including the anchor, whose own
            // moves SyncPosed sees by its version.
            for (var t = collider.Transform; t != body.Anchor && t != null; t = t.Parent) t.IsColliderPath = true;
        }
        shape.Transformation = shape.Rotation.ToJitterMatrix();
        // Preserve leaves mass and inertia alone; UpdateMass sets them once for all shapes.
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Shapes.Add(shape);
        collider.Shape = shape;
        // Notes version, parent and root, so the next synchronisation does not take the new shape
        // for one that moved or changed place.
        Record(shape);
        ListLayer(shape);
        if (shape.IsTrigger) triggers.Add(shape);
    }

    private void Detach(ColliderShape shape)
    {
        geometryVersion++;
        var body = shape.Body;
        body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        body.Shapes.Remove(shape);
        if (shape.IsTrigger) triggers.Remove(shape);
        UnlistLayer(shape);
        if (shape.Collider.Shape == shape) shape.Collider.Shape = null;
        if (body.IsSimulated)
        {
            if (!body.MassDirty)
            {
                body.MassDirty = true;
                massDirty.Add(body);
                // Detach also runs outside a flush, through Remove and Rebuild, so it has to ask
                // for one itself.
                structureDirty = true;
            }
        }
        else if (body.Owner == null && body.Shapes.Count == 0)
        {
            groups.Remove(body.Anchor);
            posedBodies.Remove(body);
            world.Remove(body.Jitter);
        }
    }

    /// <summary>
    /// Puts the body's origin at the centre of mass of its solid shapes (triggers weigh nothing) and gives it the
    /// rigidbody's mass with an inertia to match, keeping the transform where it is.
    /// </summary>
    private void UpdateMass(PhysicsBody body)
    {
        body.MassDirty = false;
        if (!body.Jitter.IsValid) return;
        var volume = 0f;
        var weighted = Vector3.Zero;
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            if (shape.IsTrigger) continue;
            // Jitter computes this at unit density, so m serves as the volume. Volumes 1 at x = 0
            // and 3 at x = 4 give a centre of mass at 12 / 4 = 3.
            shape.OriginalShape.CalculateMassInertia(out _, out _, out var m);
            volume += m;
            weighted += shape.RelativeCenter * m;
        }
        var com = volume > 0 ? weighted / volume : Vector3.Zero;
        body.CenterOfMass = com;

        var inertia = JSymmetricMatrix.Zero;
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            // Needs the final centre of mass, hence the second loop, and must come before the
            // inertia is taken, which depends on where the shape sits in the body.
            shape.Translation = (shape.RelativeCenter - com).ToJitter();
            if (shape.IsTrigger) continue;
            shape.CalculateMassInertia(out var own, out _, out _);
            inertia = JSymmetricMatrix.Add(inertia, own);
        }
        var mass = body.Owner!.Mass;
        // Scales from unit density to the real mass: volume 4 and mass 8 double the inertia.
        // Without solid shapes a small diagonal matrix stands in, since a zero one could not be
        // inverted.
        inertia = volume > 0
            ? JSymmetricMatrix.Multiply(inertia, mass / volume)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        body.Jitter.SetMassInertia(in inertia, mass, false);
        PlaceAtAnchor(body);
    }

    private void PlaceAtAnchor(PhysicsBody body)
    {
        var anchor = body.Anchor;
        var rotation = anchor.Rotation;
        // The reverse of the step in WriteBack: a centre of mass at (0, 1, 0) on an unrotated
        // anchor at (5, 0, 0) puts the body at (5, 1, 0). Matched then keeps this from being seen
        // as a teleport.
        body.Jitter.Position = (anchor.Position + Vector3.Transform(body.CenterOfMass, rotation)).ToJitter();
        body.Jitter.Orientation = rotation.ToJitter();
        Matched(body);
    }

    private void Refresh(CharacterJoint joint)
    {
        // Constraints are never adjusted in place: a queued joint is taken down and, if ready,
        // built from its present settings.
        DestroyJoint(joint);
        if (!InSimulation(joint))
        {
            waitingJoints.Remove(joint);
            return;
        }
        var ownRigidbody = joint.GetComponent<Rigidbody>();
        var own = ownRigidbody?.Body;
        var other = joint.ConnectedBody?.Body;
        // No ConnectedBody means a joint to the world, which is ready at once; one that is set but
        // has no simulated body keeps the joint waiting.
        var ready = own is { IsSimulated: true } && own != other && (joint.ConnectedBody == null || other is { IsSimulated: true });
        if (!ready)
        {
            // Keeps one entry per joint, and the error below from being logged again on each
            // retry.
            if (waitingJoints.Contains(joint)) return;
            waitingJoints.Add(joint);
            if (ownRigidbody == null) host.Log.Error(joint.Name + ": CharacterJoint needs a Rigidbody on the same object.");
            return;
        }
        waitingJoints.Remove(joint);
        CreateJoint(joint, own!, other);
    }

    private void CreateJoint(CharacterJoint joint, PhysicsBody own, PhysicsBody? other)
    {
        var transform = joint.Transform;
        var anchor = transform.TransformPoint(joint.Anchor).ToJitter();
        var axis = transform.TransformDirection(joint.Axis);
        // An axis of near zero length cannot be normalised, so the transform's up direction is
        // used.
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : transform.Up;
        var jAxis = axis.ToJitter();
        var first = other?.Jitter ?? world.NullBody;
        // A cone of 0 becomes 0.5 degrees and one of 200 becomes 179; a twist of 30 allows -30 to
        // 30.
        var cone = Math.Clamp(joint.ConeAngle, 0.5f, 179f);
        var twist = Math.Clamp(joint.TwistAngle, 0f, 179f);

        joint.Socket = world.CreateConstraint<BallSocket>(first, own.Jitter);
        joint.Socket.Initialize(anchor);
        joint.Cone = world.CreateConstraint<ConeLimit>(first, own.Jitter);
        joint.Cone.Initialize(jAxis, AngularLimit.FromDegree(0, cone));
        joint.Twist = world.CreateConstraint<TwistAngle>(first, own.Jitter);
        joint.Twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(-twist, twist));
        joint.Own = own;
        joint.Other = other;
        own.Joints.Add(joint);
        if (other == null) return;
        other.Joints.Add(joint);
        contactFilter.Join(own, other);
        // Jitter keeps contacts it already made; joined bones must stop pushing each other at once.
        scratchArbiters.Clear();
        // Collected first and removed afterwards, because removing an arbiter changes the contact
        // set being walked.
        foreach (var arbiter in own.Jitter.Contacts)
        {
            if (arbiter.Body1 == other.Jitter || arbiter.Body2 == other.Jitter) scratchArbiters.Add(arbiter);
        }
        for (var i = 0; i < scratchArbiters.Count; i++) world.Remove(scratchArbiters[i]);
        scratchArbiters.Clear();
    }

    private void DestroyJoint(CharacterJoint joint)
    {
        // Own is set only while the constraints exist, so calling this on an unbuilt joint does
        // nothing.
        if (joint.Own == null) return;
        world.Remove(joint.Socket!);
        world.Remove(joint.Cone!);
        world.Remove(joint.Twist!);
        joint.Own.Joints.Remove(joint);
        if (joint.Other != null)
        {
            joint.Other.Joints.Remove(joint);
            contactFilter.Part(joint.Own, joint.Other);
        }
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
        joint.Own = null;
        joint.Other = null;
    }
}
