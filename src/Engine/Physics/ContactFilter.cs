using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Decides which shape pairs get a contact response: never triggers, never two shapes that cannot move
/// (they are kept out of the tree's pair list altogether, as are two bodies of one group on a layer whose groups
/// hold together), never two bodies joined by a joint, and only layers the matrix lets touch.
/// </summary>
internal sealed class ContactFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    private readonly Dictionary<ulong, int> joined = [];
    private uint groupsApart;

    /// <summary>Whether dynamic bodies of one group on <paramref name="layer"/> touch each other (see <see cref="PhysicsWorld.SetGroupCollision"/>).</summary>
    public void SetGroupCollision(int layer, bool collide)
    {
        if (collide) groupsApart &= ~(1u << layer);
        else groupsApart |= 1u << layer;
    }

    public bool GetGroupCollision(int layer) => (groupsApart & (1u << layer)) == 0;

    /// <summary>The tree's own pair filter; shape pairs it rejects are never stored.</summary>
    public bool TreeFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!Jitter2.World.DefaultDynamicTreeFilter(a, b)) return false;
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        if (sa.IsTrigger || sb.IsTrigger) return false;
        if (sa.Body.IsSimulated && sb.Body.IsSimulated) return !SameGroup(sa, sb);
        return sa.Body.IsSimulated || sb.Body.IsSimulated;
    }

    private bool SameGroup(ColliderShape a, ColliderShape b)
    {
        var layer = a.Collider.Layer;
        if ((groupsApart & (1u << layer)) == 0 || b.Collider.Layer != layer || a.Body == b.Body) return false;
        var group = Group(a.Body);
        return group != null && group == Group(b.Body);
    }

    /// <summary>
    /// The node a body's chain of rigidbodies hangs from (the parent of the topmost one; null at the top of the scene),
    /// found when first asked: a body keeps its group while it exists.
    /// </summary>
    private static Transform? Group(PhysicsBody body)
    {
        if (body.GroupFound) return body.Group;
        var top = body.Owner;
        while (top?.Transform.Parent is { } parent && Rigidbody.Owning(parent) is { } above) top = above;
        body.Group = top?.Transform.Parent;
        body.GroupFound = true;
        return body.Group;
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
