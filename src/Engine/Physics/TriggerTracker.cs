using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts, found by our own overlap test after each step (Jitter never pairs static or kinematic
/// bodies, and most of ours are). Only what moved is tested: the shapes of rigidbodies, shapes just placed or moved
/// against their root, and static groups that slid otherwise than most of the static shapes did (a scrolling street
/// slides as one, so its hundreds of shapes keep their contacts with each other and are never asked). Each moving
/// shape asks the tree for what its box touches and tests the trigger pairs among them exactly; a pair that touches
/// now but did not after the previous step makes one enter event.
/// </summary>
internal sealed class TriggerTracker(LayerMatrix layers)
{
    /// <summary>How far two static groups may slide apart in one step and still count as sliding together.</summary>
    internal const float SlideTolerance = 1e-4f;

    private readonly List<ColliderShape> triggers = [];
    private readonly List<ColliderShape> movers = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<(Collider Trigger, Collider Other, uint Order, uint OtherId)> entered = [];
    private List<(ColliderShape Trigger, ColliderShape Other)> pairs = [];
    private List<(ColliderShape Trigger, ColliderShape Other)> pairsBefore = [];
    private HashSet<ulong> touching = [];
    private HashSet<ulong> touchingBefore = [];
    private TriggerBox[] sorted = [];
    private int sortedCount;
    private float longestTrigger;
    private uint nextOrder;
    private bool retestAll = true;
    private bool triggersChanged = true;

    /// <summary>Shapes tested against the tree since the tracker was made.</summary>
    public long Tests { get; private set; }

    public void Add(ColliderShape trigger)
    {
        trigger.TriggerOrder = ++nextOrder;
        triggers.Add(trigger);
        triggersChanged = true;
    }

    public void Remove(ColliderShape trigger)
    {
        triggers.Remove(trigger);
        triggersChanged = true;
    }

    /// <summary>The layer matrix or an object's layer changed: every shape is tested on the next step.</summary>
    public void RetestAll() => retestAll = true;

    /// <summary>Finds the pairs touching now and queues an event for each one that just began.</summary>
    public void Detect(DynamicTree tree, List<PhysicsBody> posed, List<PhysicsBody> simulated)
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        (pairs, pairsBefore) = (pairsBefore, pairs);
        touching.Clear();
        pairs.Clear();
        movers.Clear();
        if (triggers.Count > 0) GatherMovers(posed, simulated);
        else ClearMarks(posed, simulated);

        // pairs of shapes that both stood still (or slid together) touch as they did
        for (var i = 0; i < pairsBefore.Count; i++)
        {
            var (trigger, other) = pairsBefore[i];
            if (trigger.IsMoving || other.IsMoving || trigger.LayerSlot < 0 || other.LayerSlot < 0) continue;
            touching.Add(Key(trigger, other));
            pairs.Add((trigger, other));
        }
        pairsBefore.Clear();

        SortTriggers();
        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            if (mover.IsTrigger) Test(tree, mover);
            else TestAgainstTriggers(mover);
        }
        candidates.Clear();
        for (var i = 0; i < movers.Count; i++) movers[i].IsMoving = false;
        movers.Clear();
        retestAll = false;
        // the order a sweep over the triggers would give: triggers as they came, then the shapes they met
        if (entered.Count > 1) entered.Sort(EnterOrder.Instance);
    }

    private sealed class EnterOrder : IComparer<(Collider Trigger, Collider Other, uint Order, uint OtherId)>
    {
        public static readonly EnterOrder Instance = new();

        public int Compare((Collider Trigger, Collider Other, uint Order, uint OtherId) a, (Collider Trigger, Collider Other, uint Order, uint OtherId) b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.OtherId.CompareTo(b.OtherId);
    }

    private void Test(DynamicTree tree, ColliderShape mover)
    {
        if (layers.TouchesNothing(mover.Collider.Layer)) return;
        candidates.Clear();
        mover.TightBounds(out var box);
        Tests++;
        tree.Query(candidates, box);
        for (var j = 0; j < candidates.Count; j++)
            if (candidates[j] is ColliderShape other && other != mover) TestPair(mover, other);
    }

    /// <summary>
    /// A moving shape that is no trigger can only meet triggers, which are few: it looks them up along z, where the
    /// track stretches them out, instead of walking the whole tree (a ragdoll's dozen bones each step).
    /// </summary>
    private void TestAgainstTriggers(ColliderShape mover)
    {
        if (layers.TouchesNothing(mover.Collider.Layer)) return;
        mover.TightBounds(out var box);
        Tests++;
        var first = FirstTriggerFrom(box.Min.Z - longestTrigger);
        for (var j = first; j < sortedCount && sorted[j].Box.Min.Z <= box.Max.Z; j++)
        {
            ref readonly var entry = ref sorted[j];
            if (!JBoundingBox.Disjoint(in entry.Box, in box)) TestPair(mover, entry.Shape);
        }
    }

    private void TestPair(ColliderShape mover, ColliderShape other)
    {
        // a pair of two moving shapes is tested from the side of the one gathered first
        if (other.IsMoving && other.MoverSlot < mover.MoverSlot) return;
        ColliderShape trigger;
        if (mover.IsTrigger && (!other.IsTrigger || mover.Id < other.Id)) trigger = mover;
        else if (other.IsTrigger) trigger = other;
        else return;
        var second = trigger == mover ? other : mover;
        if (!CanTouch(trigger, second)) return;
        trigger.TightBounds(out var triggerBox);
        second.TightBounds(out var otherBox);
        if (JBoundingBox.Disjoint(in triggerBox, in otherBox)) return;
        if (!Overlap(trigger, second)) return;
        var key = Key(trigger, second);
        if (!touching.Add(key)) return;
        pairs.Add((trigger, second));
        if (!touchingBefore.Contains(key)) entered.Add((trigger.Collider, second.Collider, trigger.TriggerOrder, second.Id));
    }

    /// <summary>
    /// The triggers' boxes where they are now, by their near end along z, for the movers that are no triggers. The
    /// street slides as one, so the order mostly holds from one step to the next: the boxes are read again in place
    /// and an insertion sort, a single pass over an array still in order, mends what changed.
    /// </summary>
    private void SortTriggers()
    {
        longestTrigger = 0;
        if (triggersChanged)
        {
            if (sorted.Length < triggers.Count) sorted = new TriggerBox[Math.Max(triggers.Count, 2 * sorted.Length)];
            Array.Clear(sorted, 0, sortedCount);
            sortedCount = triggers.Count;
            for (var i = 0; i < sortedCount; i++) sorted[i] = new TriggerBox(triggers[i], default);
            triggersChanged = false;
        }
        for (var i = 0; i < sortedCount; i++)
        {
            var shape = sorted[i].Shape;
            shape.TightBounds(out var box);
            sorted[i] = new TriggerBox(shape, box);
            longestTrigger = MathF.Max(longestTrigger, box.Max.Z - box.Min.Z);
        }
        for (var i = 1; i < sortedCount; i++)
        {
            var entry = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Box.Min.Z > entry.Box.Min.Z)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = entry;
        }
    }

    /// <summary>The first sorted trigger whose near end is at or past <paramref name="z"/>.</summary>
    private int FirstTriggerFrom(float z)
    {
        int low = 0, high = sortedCount;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (sorted[mid].Box.Min.Z < z) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private readonly struct TriggerBox(ColliderShape shape, JBoundingBox box)
    {
        public readonly ColliderShape Shape = shape;
        public readonly JBoundingBox Box = box;
    }

    /// <summary>
    /// Marks the shapes to test this step. Static groups count as still when they slid by the offset most static
    /// shapes slid by since the last step; the body keeps where it was then.
    /// </summary>
    private void GatherMovers(List<PhysicsBody> posed, List<PhysicsBody> simulated)
    {
        var common = CommonSlide(posed);
        for (var i = 0; i < posed.Count; i++)
        {
            var body = posed[i];
            var at = body.Placed;
            var still = !retestAll && body.Owner == null && !body.Reshaped && Near(at - body.TriggerPlace, common);
            body.TriggerPlace = at;
            body.Reshaped = false;
            for (var j = 0; j < body.Shapes.Count; j++)
            {
                var shape = body.Shapes[j];
                if (!still || shape.IsFresh) Mark(shape);
                shape.IsFresh = false;
            }
        }
        for (var i = 0; i < simulated.Count; i++)
        {
            var shapes = simulated[i].Shapes;
            for (var j = 0; j < shapes.Count; j++)
            {
                shapes[j].IsFresh = false;
                Mark(shapes[j]);
            }
        }
    }

    /// <summary>Without triggers nothing is tested; a trigger placed later tests itself against what is there.</summary>
    private void ClearMarks(List<PhysicsBody> posed, List<PhysicsBody> simulated)
    {
        for (var i = 0; i < posed.Count; i++)
        {
            var body = posed[i];
            body.TriggerPlace = body.Placed;
            body.Reshaped = false;
            for (var j = 0; j < body.Shapes.Count; j++) body.Shapes[j].IsFresh = false;
        }
        for (var i = 0; i < simulated.Count; i++)
            for (var j = 0; j < simulated[i].Shapes.Count; j++) simulated[i].Shapes[j].IsFresh = false;
    }

    private void Mark(ColliderShape shape)
    {
        shape.IsMoving = true;
        shape.MoverSlot = movers.Count;
        movers.Add(shape);
    }

    /// <summary>The slide since the last step shared by the most static shapes (there are only a few groups).</summary>
    private static Vector3 CommonSlide(List<PhysicsBody> posed)
    {
        var best = Vector3.Zero;
        var bestShapes = -1;
        for (var i = 0; i < posed.Count; i++)
        {
            var body = posed[i];
            if (body.Owner != null) continue;
            var slide = body.Placed - body.TriggerPlace;
            var shapes = 0;
            for (var j = 0; j < posed.Count; j++)
            {
                var other = posed[j];
                if (other.Owner == null && Near(other.Placed - other.TriggerPlace, slide)) shapes += other.Shapes.Count;
            }
            if (shapes <= bestShapes) continue;
            (best, bestShapes) = (slide, shapes);
        }
        return best;
    }

    private static bool Near(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        return d.X <= SlideTolerance && d.Y <= SlideTolerance && d.Z <= SlideTolerance;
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
            var (trigger, other, _, _) = entered[i];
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
