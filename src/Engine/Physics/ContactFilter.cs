using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Decides which shape pairs get a contact response: never triggers, never two shapes that cannot move
/// (they are kept out of the tree's pair list altogether), never two bodies joined by a joint, and only layers
/// the matrix lets touch.
/// </summary>
internal sealed class ContactFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    private readonly Dictionary<ulong, int> joined = [];

    /// <summary>The tree's own pair filter; shape pairs it rejects are never stored.</summary>
    public bool TreeFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!Jitter2.World.DefaultDynamicTreeFilter(a, b)) return false;
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        if (sa.IsTrigger || sb.IsTrigger) return false;
        return sa.Body.IsSimulated || sb.Body.IsSimulated;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        if (!layers.Touch(a.Collider.Layer, b.Collider.Layer)) return false;
        return joined.Count == 0 || !joined.ContainsKey(Key(a.Body, b.Body));
    }

    public void Join(PhysicsBody a, PhysicsBody b)
    {
        var key = Key(a, b);
        joined[key] = joined.GetValueOrDefault(key) + 1;
    }

    public void Part(PhysicsBody a, PhysicsBody b)
    {
        var key = Key(a, b);
        var count = joined.GetValueOrDefault(key) - 1;
        if (count > 0) joined[key] = count;
        else joined.Remove(key);
    }

    private static ulong Key(PhysicsBody a, PhysicsBody b)
    {
        var x = a.Jitter.RigidBodyId;
        var y = b.Jitter.RigidBodyId;
        return x < y ? (x << 32) ^ y : (y << 32) ^ x;
    }
}
