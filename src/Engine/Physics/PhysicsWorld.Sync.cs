using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> movedBodies = [];
    private readonly List<Collider> reattach = [];
    private readonly List<PhysicsBody> writeOrder = [];
    private readonly List<RigidBody> touching = [];
    private uint syncedPoseVersion;
    private bool poseDirty = true;
    private uint geometryVersion;
    private long syncsWorking;
    private long shapesRead;
    private long shapesReadAtSync;
    private long treeReinserts;
    private uint syncs;

    /// <summary>The running totals of the work that scales with the world.</summary>
    public PhysicsCounters Counters => new(syncsWorking, treeReinserts, triggers.Tests);

    /// <summary>
    /// Changes whenever a shape moves, a body is written back or a collider comes or goes, after bringing every shape
    /// to its transform. While it stays the same, every query asked again gives the same answer.
    /// </summary>
    public uint GeometryVersion
    {
        get
        {
            SyncTransforms();
            return geometryVersion;
        }
    }

    /// <summary>An object's layer changed: queries filter by it.</summary>
    internal void LayersChanged()
    {
        geometryVersion++;
        triggers.RetestAll();
        layerListsStale = true;
    }

    /// <summary>
    /// Brings every shape to where its transform now is. Costs one comparison when no node that a body or collider
    /// hangs on moved since the last call (cameras, bones and scenery without colliders moving between queries cost nothing),
    /// otherwise one version check per body; a posed body whose anchor only slid costs a few comparisons more, and
    /// only bodies with something moved against their anchor, or drifted out of their fat boxes, read their shapes.
    /// </summary>
    internal void SyncTransforms()
    {
        if (disposed) return;
        FlushStructure();
        if (!poseDirty && !frame.PoseDirty && host.PhysicsPoseVersion == syncedPoseVersion) return;
        poseDirty = false;
        frame.PoseDirty = false;
        shapesReadAtSync = shapesRead;
        syncs++;
        SyncBodies();
        if (reattach.Count > 0)
        {
            geometryVersion++;
            for (var i = 0; i < reattach.Count; i++) Rebuild(reattach[i]);
            reattach.Clear();
            FlushStructure();
            // the shapes made again joined drifting bodies, which read them now
            SyncBodies();
            reattach.Clear();
        }
        WakeTouching();
        // a synchronisation that only compared versions or slid bodies did no work worth counting
        if (shapesRead != shapesReadAtSync) syncsWorking++;
        syncedPoseVersion = host.PhysicsPoseVersion;
    }

    private void SyncBodies()
    {
        for (var i = 0; i < posedBodies.Count; i++) SyncPosed(posedBodies[i]);
        for (var i = 0; i < simulated.Count; i++) SyncSimulated(simulated[i]);
    }

    private void SyncPosed(PhysicsBody body)
    {
        var anchor = body.Anchor;
        var version = anchor.WorldVersion;
        if (version == body.AnchorVersion && !body.NeedsRead && body.SyncOffset == frame.Offset) return;
        var matchedAt = body.SyncOffset;
        body.AnchorVersion = version;
        body.SyncOffset = frame.Offset;
        if (body.NeedsRead) body.Reshaped = true;
        else if (Slide(body, matchedAt)) return;
        Read(body);
    }

    /// <summary>Moves the whole body by its drift when its anchor only translated and its shapes still fit their fat boxes.</summary>
    private bool Slide(PhysicsBody body, JVector matchedAt)
    {
        var anchor = body.Anchor;
        var m = anchor.LocalToWorld;
        var read = body.ReadAnchor;
        if (anchor.Parent != body.ReadAnchorParent
            || m.M11 != read.M11 || m.M12 != read.M12 || m.M13 != read.M13
            || m.M21 != read.M21 || m.M22 != read.M22 || m.M23 != read.M23
            || m.M31 != read.M31 || m.M32 != read.M32 || m.M33 != read.M33)
        {
            body.Reshaped = true;
            return false;
        }
        var drift = (m.Translation - read.Translation).ToJitter();
        // the slack is in the tree, where scenery that slid with the scroll has not moved at all
        var inTree = drift + (frame.Offset - body.ReadOffset);
        var below = body.SlackBelow;
        var above = body.SlackAbove;
        if (inTree.X < -below.X || inTree.Y < -below.Y || inTree.Z < -below.Z || inTree.X > above.X || inTree.Y > above.Y || inTree.Z > above.Z)
            return false;
        if (drift == body.Drift) return true;
        // slid by as much as the scroll moved the tree the other way: its shapes stand still there
        var slide = drift - body.Drift + (frame.Offset - matchedAt);
        if (slide.LengthSquared() < ScrollTolerance * ScrollTolerance) body.SlidAt = syncs;
        body.Drift = drift;
        geometryVersion++;
        MarkMoved(body);
        return true;
    }

    /// <summary>Reads every shape of a posed body from its transform and folds the drift back into the shapes.</summary>
    private void Read(PhysicsBody body)
    {
        body.NeedsRead = false;
        body.SlidAt = 0;
        var drifted = body.Drift != JVector.Zero;
        body.Drift = JVector.Zero;
        var below = new JVector(float.MaxValue);
        var above = new JVector(float.MaxValue);
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            var transform = shape.Transform;
            if (!SamePlace(shape, transform)) continue;
            if (drifted || transform.WorldVersion != shape.SyncedVersion || shape.BoxShift != frame.Offset + shape.Body.Drift) ReadShape(shape);
            AddSlack(shape, ref below, ref above);
        }
        if (drifted) MarkMoved(body);
        var anchor = body.Anchor;
        body.ReadAnchor = anchor.LocalToWorld;
        body.ReadAnchorParent = anchor.Parent;
        body.ReadOffset = frame.Offset;
        body.AnchorVersion = anchor.WorldVersion;
        body.SlackBelow = below;
        body.SlackAbove = above;
    }

    private void ReadShape(ColliderShape shape)
    {
        shapesRead++;
        var transform = shape.Transform;
        var version = transform.WorldVersion;
        ReadWorldPose(shape.Collider, out var center, out var rotation, out var scale);
        if (!SameScale(scale, shape.Scale))
        {
            reattach.Add(shape.Collider);
            return;
        }
        // how far it moved in the tree, where its lead points
        var moved = center.ToJitter() - shape.Translation + (frame.Offset - shape.BoxShift);
        shape.Translation = center.ToJitter();
        geometryVersion++;
        if (rotation != shape.Rotation)
        {
            shape.Rotation = rotation;
            shape.Transformation = rotation.ToJitterMatrix();
        }
        if (!InTreeBox(shape))
        {
            var lead = moved * LeadMoves;
            var length = lead.Length();
            shape.Lead = length > MaxLead ? lead * (MaxLead / length) : lead;
            shape.UpdateWorldBoundingBox();
            world.DynamicTree.Update(shape);
            treeReinserts++;
        }
        shape.SyncedVersion = version;
        MarkMoved(shape.Body);
    }

    /// <summary>Narrows the body's slack to how far this shape's tight box may slide inside both its fat box and the tree's box.</summary>
    private void AddSlack(ColliderShape shape, ref JVector below, ref JVector above)
    {
        shape.TightBounds(out var tight);
        var fat = shape.WorldBoundingBox;
        ref readonly var tree = ref world.DynamicTree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox;
        below = JVector.Min(below, JVector.Min(tight.Min - fat.Min, tight.Min - tree.Min));
        above = JVector.Min(above, JVector.Min(fat.Max - tight.Max, tree.Max - tight.Max));
    }

    private void MarkMoved(PhysicsBody body)
    {
        if (body.Moved) return;
        body.Moved = true;
        movedBodies.Add(body);
    }

    private void SyncSimulated(PhysicsBody body)
    {
        var anchor = body.Anchor;
        var matchedAt = body.SyncOffset;
        var slid = false;
        if (anchor.WorldVersion != body.AnchorVersion)
        {
            slid = Teleport(body);
            geometryVersion++;
        }
        var inverse = Quaternion.Conjugate(anchor.Rotation);
        var anchorPosition = anchor.Position;
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            // slid with the scenery from where its box was worked out: the box stands where it stood in the tree
            if (slid && shape.BoxShift == matchedAt) shape.KeepBoxAt(frame.Offset);
            if (shape.BoxShift != frame.Offset + shape.Body.Drift)
            {
                // the scenery scrolled: a body Jitter does not move now (asleep) still moves in the tree
                shape.UpdateWorldBoundingBox();
                RefreshTree(shape);
            }
            var transform = shape.Transform;
            var version = transform.WorldVersion;
            if (version == shape.SyncedVersion || !SamePlace(shape, transform)) continue;
            ReadWorldPose(shape.Collider, out var center, out var rotation, out var scale);
            if (!SameScale(scale, shape.Scale))
            {
                reattach.Add(shape.Collider);
                continue;
            }
            shape.SyncedVersion = version;
            var relativeCenter = Vector3.Transform(center - anchorPosition, inverse);
            var relativeRotation = inverse * rotation;
            var turned = MathF.Abs(Quaternion.Dot(relativeRotation, shape.Rotation)) < 1 - 1e-7f;
            if (Vector3.DistanceSquared(relativeCenter, shape.RelativeCenter) < 1e-10f && !turned) continue;
            // A child collider moved within the body (an animated bone or weapon).
            shapesRead++;
            geometryVersion++;
            shape.RelativeCenter = relativeCenter;
            shape.Translation = (relativeCenter - body.CenterOfMass).ToJitter();
            if (turned)
            {
                shape.Rotation = relativeRotation;
                shape.Transformation = relativeRotation.ToJitterMatrix();
            }
            RefreshTree(shape);
        }
    }

    /// <summary>Something other than the simulation moved a dynamic body's transform: the body jumps there, keeping its velocity.</summary>
    /// <returns>True when the body only slid with the scenery.</returns>
    private bool Teleport(PhysicsBody body)
    {
        var anchor = body.Anchor;
        var rotation = anchor.Rotation;
        var position = anchor.Position + Vector3.Transform(body.CenterOfMass, rotation);
        var jitter = body.Jitter;
        var turned = MathF.Abs(Quaternion.Dot(rotation, jitter.Orientation.ToNumerics())) < 1 - 1e-7f;
        var slid = !turned && Scrolled(body, position);
        if (slid)
        {
            jitter.Data.Position = position.ToJitter();
            body.SlidAt = syncs;
        }
        else if (Vector3.DistanceSquared(position, jitter.Position.ToNumerics()) > 1e-12f) jitter.Position = position.ToJitter();
        if (turned) jitter.Orientation = rotation.ToJitter();
        Matched(body);
        return slid;
    }

    /// <summary>
    /// True when the body only slid with the scenery since it last matched its anchor: it then stands where it stood in
    /// the tree, so its boxes and contacts hold, and the jump need neither re-insert its shapes nor wake it (a ragdoll
    /// lying on a street that scrolls still goes to sleep).
    /// </summary>
    private bool Scrolled(PhysicsBody body, Vector3 position)
    {
        var slid = (body.SyncOffset - frame.Offset).ToNumerics();
        return slid != Vector3.Zero && Vector3.DistanceSquared(position, body.Jitter.Position.ToNumerics() + slid) < ScrollTolerance * ScrollTolerance;
    }

    /// <summary>How far a body that slid with the scenery may stand from where the scroll alone puts it (float rounding).</summary>
    private const float ScrollTolerance = 1e-3f;

    /// <summary>The body's Jitter pose matches its anchor now, at the tree's current offset.</summary>
    private void Matched(PhysicsBody body)
    {
        body.AnchorVersion = body.Anchor.WorldVersion;
        body.SyncOffset = frame.Offset;
    }

    /// <summary>
    /// False when the collider changed parent or root: it may now belong to another body, so it is attached again.
    /// (A move of an ancestor under a rigidbody of the same root goes unseen until the collider is re-enabled.)
    /// </summary>
    private bool SamePlace(ColliderShape shape, Transform transform)
    {
        if (transform.Parent == shape.SyncedParent && transform.Root == shape.SyncedRoot) return true;
        reattach.Add(shape.Collider);
        return false;
    }

    /// <summary>Bodies resting on a posed body that moved must not keep contacts made where it was, unless both only slid with the scenery.</summary>
    private void WakeTouching()
    {
        for (var i = 0; i < movedBodies.Count; i++)
        {
            var body = movedBodies[i];
            body.Moved = false;
            if (body.Jitter.Contacts.Count == 0) continue;
            touching.Clear();
            var slid = body.SlidAt == syncs;
            foreach (var arbiter in body.Jitter.Contacts)
            {
                var other = arbiter.Body1 == body.Jitter ? arbiter.Body2 : arbiter.Body1;
                // both slid with the scenery: they stand as they stood against each other, and a ragdoll at rest on the street sleeps on
                if (slid && other.Tag is PhysicsBody { } rider && rider.SlidAt == syncs) continue;
                touching.Add(other);
            }
            for (var j = 0; j < touching.Count; j++)
            {
                touching[j].ClearContactCache();
                touching[j].SetActivationState(true);
            }
        }
        movedBodies.Clear();
        touching.Clear();
    }

    /// <summary>Re-inserts a shape in the tree only once it has left the fat box the tree holds for it.</summary>
    private void RefreshTree(ColliderShape shape)
    {
        if (InTreeBox(shape)) return;
        world.DynamicTree.Update(shape);
        treeReinserts++;
    }

    private bool InTreeBox(ColliderShape shape)
    {
        shape.TightBounds(out var tight);
        return world.DynamicTree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(in tight);
    }

    /// <summary>Writes the poses of moving dynamic bodies (or of every one) to their transforms, parents before children.</summary>
    private void WriteBack(bool everyBody)
    {
        writeOrder.Clear();
        for (var i = 0; i < simulated.Count; i++)
        {
            var body = simulated[i];
            if (!everyBody && !body.Jitter.IsActive) continue;
            body.Depth = DepthOf(body.Anchor);
            var at = writeOrder.Count;
            writeOrder.Add(body);
            while (at > 0 && writeOrder[at - 1].Depth > body.Depth)
            {
                writeOrder[at] = writeOrder[at - 1];
                at--;
            }
            writeOrder[at] = body;
        }
        if (writeOrder.Count > 0) geometryVersion++;
        for (var i = 0; i < writeOrder.Count; i++)
        {
            var body = writeOrder[i];
            var rotation = body.Jitter.Orientation.ToNumerics();
            var position = body.Jitter.Position.ToNumerics() - Vector3.Transform(body.CenterOfMass, rotation);
            body.Anchor.SetPositionAndRotation(position, rotation);
        }
        // Our own writes are not moves from outside: remember the versions they left.
        for (var i = 0; i < writeOrder.Count; i++)
        {
            var body = writeOrder[i];
            _ = body.Anchor.LocalToWorld;
            Matched(body);
            for (var j = 0; j < body.Shapes.Count; j++) body.Shapes[j].SyncedVersion = body.Shapes[j].Transform.WorldVersion;
        }
        writeOrder.Clear();
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t != null; t = t.Parent) depth++;
        return depth;
    }

    private static void Record(ColliderShape shape)
    {
        var transform = shape.Transform;
        shape.SyncedVersion = transform.WorldVersion;
        shape.SyncedParent = transform.Parent;
        shape.SyncedRoot = transform.Root;
    }

    private static void ReadWorldPose(Collider collider, out Vector3 center, out Quaternion rotation, out Vector3 scale)
    {
        var transform = collider.Transform;
        var m = transform.LocalToWorld;
        scale = new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
        center = Vector3.Transform(collider.Center, m);
        rotation = transform.Rotation;
    }

    private static bool SameScale(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        var tolerance = 1e-4f * MathF.Max(1, MathF.Max(b.X, MathF.Max(b.Y, b.Z)));
        return d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;
    }
}
