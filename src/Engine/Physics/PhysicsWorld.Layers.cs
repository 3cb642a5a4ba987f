using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A query whose mask covers at most this many shapes tests them one by one instead of walking the tree: the
    /// runner's layer holds a handful of shapes among hundreds, and a zombie's look around for him is a wide sphere.
    /// </summary>
    internal const int SparseShapes = 16;

    private readonly List<ColliderShape>[] layerShapes = CreateLayerLists();
    private readonly List<ColliderShape> sparse = [];
    private bool layerListsStale;

    private static List<ColliderShape>[] CreateLayerLists()
    {
        var lists = new List<ColliderShape>[32];
        for (var i = 0; i < lists.Length; i++) lists[i] = [];
        return lists;
    }

    private void ListLayer(ColliderShape shape)
    {
        var list = layerShapes[shape.Collider.Layer];
        shape.ListedLayer = shape.Collider.Layer;
        shape.LayerSlot = list.Count;
        list.Add(shape);
    }

    private void UnlistLayer(ColliderShape shape)
    {
        var list = layerShapes[shape.ListedLayer];
        var last = list[^1];
        list[shape.LayerSlot] = last;
        last.LayerSlot = shape.LayerSlot;
        list.RemoveAt(list.Count - 1);
        shape.LayerSlot = -1;
    }

    /// <summary>Moves the shapes of objects whose layer changed to their new list (layer changes are rare).</summary>
    private void RelistLayers()
    {
        layerListsStale = false;
        for (var i = 0; i < posedBodies.Count; i++) Relist(posedBodies[i]);
        for (var i = 0; i < simulated.Count; i++) Relist(simulated[i]);
    }

    private void Relist(PhysicsBody body)
    {
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            if (shape.Collider.Layer == shape.ListedLayer) continue;
            UnlistLayer(shape);
            ListLayer(shape);
        }
    }

    /// <summary>Fills <see cref="sparse"/> with the shapes on the mask's layers when there are few enough of them; false (use the tree) otherwise.</summary>
    private bool GatherSparse(int layerMask)
    {
        if (layerListsStale) RelistLayers();
        var count = 0;
        for (var bits = (uint)layerMask; bits != 0 && count <= SparseShapes; bits &= bits - 1)
            count += layerShapes[BitOperations.TrailingZeroCount(bits)].Count;
        if (count > SparseShapes) return false;
        sparse.Clear();
        for (var bits = (uint)layerMask; bits != 0; bits &= bits - 1)
        {
            var list = layerShapes[BitOperations.TrailingZeroCount(bits)];
            for (var i = 0; i < list.Count; i++) sparse.Add(list[i]);
        }
        return true;
    }

    /// <summary>The candidates of a box query (a box in the tree's frame): the sparse shapes whose tight box meets it, or what the tree holds there.</summary>
    private void GatherBox(in JBoundingBox box, int layerMask)
    {
        candidates.Clear();
        if (!GatherSparse(layerMask))
        {
            world.DynamicTree.Query(candidates, box);
            return;
        }
        for (var i = 0; i < sparse.Count; i++)
        {
            sparse[i].TightBounds(out var tight);
            if (!JBoundingBox.Disjoint(in box, in tight)) InTreeOrder(sparse[i]);
        }
        sparse.Clear();
    }

    /// <summary>
    /// Adds a candidate where the tree's own walk would have met it, so answers come in the same order either way:
    /// the walk goes down the right child before the left, so of two leaves the one right of where their paths part
    /// comes first. A leaf's path from the root, one bit a level (0 right, 1 left), sorts them.
    /// </summary>
    private void InTreeOrder(ColliderShape shape)
    {
        var key = TreePath(shape);
        var at = candidates.Count;
        candidates.Add(shape);
        while (at > 0 && TreePath((ColliderShape)candidates[at - 1]) > key)
        {
            candidates[at] = candidates[at - 1];
            at--;
        }
        candidates[at] = shape;
    }

    private ulong TreePath(ColliderShape shape)
    {
        var nodes = world.DynamicTree.Nodes;
        var key = 0UL;
        for (var node = ((IDynamicTreeProxy)shape).NodePtr; nodes[node].Parent >= 0; node = nodes[node].Parent)
        {
            var left = nodes[nodes[node].Parent].Left == node ? 1UL : 0UL;
            key = (key >> 1) | (left << 63);
        }
        return key;
    }

    /// <summary>The nearest hit along a ray among the sparse shapes, as the tree would find it.</summary>
    private bool SparseRay(in JVector origin, in JVector direction, float limit, out ColliderShape? hit, out JVector normal, out float lambda)
    {
        hit = null;
        normal = JVector.Zero;
        lambda = limit;
        for (var i = 0; i < sparse.Count; i++)
        {
            var shape = sparse[i];
            if (!AcceptProxy(shape) || !shape.RayCast(in origin, in direction, out var n, out var l) || l >= lambda) continue;
            (hit, normal, lambda) = (shape, n, l);
        }
        sparse.Clear();
        return hit != null;
    }

    private void SparseRayAll(Vector3 origin, Vector3 direction, float limit, List<RaycastHit> results)
    {
        var o = origin.ToJitter();
        var d = direction.ToJitter();
        for (var i = 0; i < sparse.Count; i++)
        {
            var shape = sparse[i];
            if (AcceptProxy(shape) && shape.RayCast(in o, in d, out var normal, out var lambda) && lambda < limit)
                results.Add(RayHit(shape, origin, direction, normal, lambda));
        }
        sparse.Clear();
    }
}
