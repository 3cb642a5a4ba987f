using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts, found by our own overlap test after each step (Jitter never pairs static or kinematic
/// bodies, and most of ours are): each trigger asks the tree for what its box touches, tests each candidate
/// exactly, and a pair that touches now but did not after the previous step makes one enter event.
/// </summary>
internal sealed class TriggerTracker(LayerMatrix layers)
{
    private readonly List<ColliderShape> triggers = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private HashSet<ulong> touching = [];
    private HashSet<ulong> touchingBefore = [];

    public void Add(ColliderShape trigger) => triggers.Add(trigger);

    public void Remove(ColliderShape trigger) => triggers.Remove(trigger);

    /// <summary>Finds the pairs touching now and queues an event for each one that just began.</summary>
    public void Detect(DynamicTree tree)
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        touching.Clear();
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            candidates.Clear();
            trigger.TightBounds(out var box);
            tree.Query(candidates, box);
            for (var j = 0; j < candidates.Count; j++)
            {
                if (candidates[j] is not ColliderShape other || !CanTouch(trigger, other)) continue;
                other.TightBounds(out var otherBox);
                if (JBoundingBox.Disjoint(in box, in otherBox) || !Overlap(trigger, other)) continue;
                var key = Key(trigger, other);
                if (touching.Add(key) && !touchingBefore.Contains(key)) entered.Add((trigger.Collider, other.Collider));
            }
        }
        candidates.Clear();
    }

    /// <summary>
    /// Calls <c>OnTriggerEnter</c> on the enabled components of both objects (and of a rigidbody's object when the
    /// collider sits below it), then pushes on the trigger streams. Skips a pair whose collider was switched off by
    /// an earlier handler.
    /// </summary>
    public void Dispatch()
    {
        for (var i = 0; i < entered.Count; i++)
        {
            var (trigger, other) = entered[i];
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled) continue;
            Notify(trigger, other);
            Notify(other, trigger);
            trigger.RaiseTriggerEntered(other);
            if (other.IsTrigger) other.RaiseTriggerEntered(trigger);
        }
        entered.Clear();
    }

    private static void Notify(Collider collider, Collider other)
    {
        var own = collider.SceneObject;
        Send(own, other);
        var body = collider.Shape?.Body.Owner;
        if (body != null && body.SceneObject != own) Send(body.SceneObject, other);
    }

    private static void Send(SceneObject target, Collider other)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (component.IsActiveAndEnabled) component.InvokeTriggerEnter(other);
        }
    }

    private bool CanTouch(ColliderShape trigger, ColliderShape other)
    {
        if (other == trigger) return false;
        // Two triggers meet once, from the side of the older one.
        if (other.IsTrigger && other.Id < trigger.Id) return false;
        var owner = trigger.Body.Owner;
        if (owner != null && owner == other.Body.Owner) return false;
        return layers.Touch(trigger.Collider.Layer, other.Collider.Layer);
    }

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var qa = a.RigidBody.Orientation;
        var qb = b.RigidBody.Orientation;
        var pa = a.RigidBody.Position;
        var pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    private static ulong Key(ColliderShape a, ColliderShape b) =>
        a.Id < b.Id ? ((ulong)a.Id << 32) | b.Id : ((ulong)b.Id << 32) | a.Id;
}
