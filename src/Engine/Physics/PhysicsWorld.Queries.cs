using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Filters are cached delegates reading these fields, so queries allocate nothing.
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost collectHit;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int queryMask;
    private bool queryTriggers;
    private List<RaycastHit>? collected;
    private Vector3 collectOrigin;
    private Vector3 collectDirection;

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> along the ray, up to and including
    /// <paramref name="maxDistance"/>. A ray that starts inside a collider hits that collider at distance 0, at the
    /// origin, with the normal pointing back along the ray: a short probe whose origin an obstacle has swallowed
    /// must still report the obstacle, or a fast move would carry the runner through it. A zero or non-finite
    /// direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!BeginRay(origin, ref direction, maxDistance, layerMask, triggers)) return false;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (GatherSparse(layerMask))
        {
            if (!SparseRay(origin.ToJitter(), direction.ToJitter(), Inclusive(maxDistance), out var shape, out normal, out lambda)) return false;
            proxy = shape;
        }
        else
        {
            var found = world.DynamicTree.RayCast(BeginWalk(origin.ToJitter()), direction.ToJitter(), Inclusive(maxDistance), rayPre, null, out proxy, out normal, out lambda);
            EndWalk();
            if (!found) return false;
        }
        hit = RayHit((ColliderShape)proxy!, origin, direction, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray (each once), nearest first, into <paramref name="results"/> (cleared first); returns the count. Same rules as <see cref="Raycast"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!BeginRay(origin, ref direction, maxDistance, layerMask, triggers)) return 0;
        if (GatherSparse(layerMask)) SparseRayAll(origin, direction, Inclusive(maxDistance), results);
        else
        {
            collected = results;
            collectOrigin = origin;
            collectDirection = direction;
            world.DynamicTree.RayCast(BeginWalk(origin.ToJitter()), direction.ToJitter(), Inclusive(maxDistance), rayPre, collectHit, out _, out _, out _);
            EndWalk();
            collected = null;
        }
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var at = i;
            while (at > 0 && results[at - 1].Distance > item.Distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = item;
        }
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along the direction and reports the
    /// first collider it touches: the point on that collider, its surface normal, and how far the centre travelled.
    /// A sphere that starts overlapping a collider reports it at distance 0, with the deepest point of the collider
    /// inside the sphere and the normal that pushes the sphere out.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!(radius > 0) || !float.IsFinite(radius)) return false;
        if (!BeginRay(origin, ref direction, maxDistance, layerMask, triggers)) return false;
        var o = origin.ToJitter();
        var d = direction.ToJitter();
        if (!Sweep(radius, o, d, Inclusive(maxDistance), layerMask, out var shape, out var pointB, out var normal, out var lambda)) return false;
        hit.Collider = shape.Collider;
        if (lambda > 0 || normal.LengthSquared() > 0)
        {
            hit.Point = pointB.ToNumerics();
            hit.Normal = -normal.ToNumerics();
            hit.Distance = lambda;
            return true;
        }
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var orientation = shape.RigidBody.Orientation;
        var position = shape.RigidBody.Position;
        hit.Point = origin;
        hit.Normal = -direction;
        if (NarrowPhase.Collision(in sphere, in shape, in identity, in orientation, in o, in position, out _, out var deepest, out var push, out _)
            && push.LengthSquared() > 1e-12f)
        {
            hit.Point = deepest.ToNumerics();
            hit.Normal = -Vector3.Normalize(push.ToNumerics());
        }
        return true;
    }

    /// <summary>
    /// Whether any collider on a layer of <paramref name="layerMask"/> has its bounds overlapping the axis-aligned box
    /// from <paramref name="min"/> to <paramref name="max"/>. A ray inside the box can only hit such a collider, so a
    /// fan of short rays can be skipped when this is false.
    /// </summary>
    public bool AnyBoundsOverlap(Vector3 min, Vector3 max, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide)
    {
        if (disposed || !IsFinite(min) || !IsFinite(max)) return false;
        SyncTransforms();
        SetFilter(layerMask, triggers);
        var box = InTree(new JBoundingBox(min.ToJitter(), max.ToJitter()));
        GatherBox(box, layerMask);
        var any = false;
        for (var i = 0; i < candidates.Count && !any; i++)
        {
            if (!AcceptProxy(candidates[i])) continue;
            ((ColliderShape)candidates[i]).TightBounds(out var tight);
            any = !JBoundingBox.Disjoint(in tight, in box);
        }
        candidates.Clear();
        return any;
    }

    /// <summary>The colliders that touch or lie inside the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (disposed || !(radius >= 0) || !float.IsFinite(radius) || !IsFinite(center)) return 0;
        SyncTransforms();
        SetFilter(layerMask, triggers);
        var c = center.ToJitter();
        var extent = new JVector(radius, radius, radius);
        var box = InTree(new JBoundingBox(c - extent, c + extent));
        GatherBox(box, layerMask);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var identity = JQuaternion.Identity;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!AcceptProxy(candidates[i])) continue;
            var shape = (ColliderShape)candidates[i];
            var orientation = shape.RigidBody.Orientation;
            var position = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in c, in position)) results.Add(shape.Collider);
        }
        candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// The first shape a sphere meets along the ray before <paramref name="limit"/>: the candidates whose boxes the swept
    /// sphere's box meets, each swept exactly in the world (a sweep cannot be walked through the tree's shifted frame).
    /// </summary>
    private bool Sweep(float radius, in JVector origin, in JVector direction, float limit, int layerMask,
        out ColliderShape shape, out JVector pointB, out JVector normal, out float lambda)
    {
        shape = null!;
        pointB = normal = JVector.Zero;
        lambda = limit;
        var end = origin + direction * (float.IsPositiveInfinity(limit) ? 1e6f : limit);
        var grow = new JVector(radius, radius, radius);
        GatherBox(InTree(new JBoundingBox(JVector.Min(origin, end) - grow, JVector.Max(origin, end) + grow)), layerMask);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var still = JVector.Zero;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!AcceptProxy(candidates[i])) continue;
            var candidate = (ColliderShape)candidates[i];
            var orientation = candidate.RigidBody.Orientation;
            var position = candidate.RigidBody.Position;
            if (!NarrowPhase.Sweep(in sphere, in candidate, in identity, in orientation, in origin, in position, in direction, in still,
                    out _, out var b, out var n, out var l) || !(l < lambda)) continue;
            (shape, pointB, normal, lambda) = (candidate, b, n, l);
        }
        candidates.Clear();
        return shape != null;
    }

    private bool BeginRay(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        if (disposed || !(maxDistance >= 0) || !IsFinite(origin) || !IsFinite(direction)) return false;
        var length = direction.Length();
        if (length < 1e-8f) return false;
        direction /= length;
        SyncTransforms();
        SetFilter(layerMask, triggers);
        return true;
    }

    private void SetFilter(int layerMask, QueryTriggers triggers)
    {
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && (queryMask & (1 << shape.Collider.Layer)) != 0 && (queryTriggers || !shape.IsTrigger);

    private bool CollectHit(DynamicTree.RayCastResult result)
    {
        collected!.Add(RayHit((ColliderShape)result.Entity!, collectOrigin, collectDirection, result.Normal, result.Lambda));
        return false;
    }

    private static RaycastHit RayHit(ColliderShape shape, Vector3 origin, Vector3 direction, JVector normal, float lambda)
    {
        var inside = lambda <= 0 && normal.LengthSquared() == 0;
        return new RaycastHit
        {
            Collider = shape.Collider,
            Point = origin + direction * lambda,
            Normal = inside ? -direction : normal.ToNumerics(),
            Distance = lambda,
        };
    }

    /// <summary>Jitter's limit excludes hits at exactly the limit; ours includes them.</summary>
    private static float Inclusive(float maxDistance) => float.IsPositiveInfinity(maxDistance) ? maxDistance : MathF.BitIncrement(maxDistance);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
