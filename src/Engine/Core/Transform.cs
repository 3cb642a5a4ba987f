namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world pose cached.
/// Axes: +z ahead, +x right, +y up; a rotation of +90 degrees about +y turns +z into +x.
/// Matrices follow System.Numerics (row vectors): world = local * parent world.
/// A change stamps only the node itself; a node's world version is the newest stamp on its way to the root, so
/// moving the root of a large subtree costs one stamp and each node below finds out when it is next read.
/// </summary>
public sealed class Transform
{
    // made with the first child: most transforms are leaves, and a run builds tens of thousands of them
    private List<Transform>? children;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private readonly GameHost host;
    private uint ownStamp;
    private uint worldVersion;
    private uint checkedAt;
    private uint cachedVersion;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        host = owner.Host;
        // a new node is a change: every later stamp is newer than this one
        ownStamp = ++host.PoseVersion;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children?.Count ?? 0;

    /// <summary>Grows each time the world pose of this node changes (its own or an ancestor's).</summary>
    public uint WorldVersion
    {
        get
        {
            // nothing in the host moved since the last look: the answer still holds
            var now = host.PoseVersion;
            if (checkedAt == now) return worldVersion;
            worldVersion = Parent == null ? ownStamp : Math.Max(ownStamp, Parent.WorldVersion);
            checkedAt = now;
            return worldVersion;
        }
    }

    /// <summary>A collider hangs at or below this node under the body it belongs to: local moves are reported to the physics.</summary>
    internal bool IsColliderPath { get; set; }

    /// <summary>A body or collider hangs at or below this node, so its moves can change what the physics holds. Never cleared: a stale mark only costs a scan.</summary>
    internal bool FeedsPhysics { get; private set; }

    /// <summary>Marks this node and its ancestors; a marked node's ancestors are always marked, so the walk stops at the first one.</summary>
    internal void MarkFeedsPhysics()
    {
        for (var t = this; t != null && !t.FeedsPhysics; t = t.Parent) t.FeedsPhysics = true;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children != null ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Approximate world scale (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets the world pose at once: the parent's pose is worked out once and the node changes once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent == null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            localPosition = Vector3.Transform(position, inverse);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        Invalidate();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the node so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Rotation = LookRotation(target - Position, Vector3.UnitY);

    /// <summary>
    /// Changes the parent. With <paramref name="worldPositionStays"/> the node keeps its world pose,
    /// otherwise it keeps its local values and moves with the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasRoot = Parent == null;
        // the body the colliders below leave must hear of it too
        if (IsColliderPath) host.Physics.PathMoved(this);
        Parent?.children?.Remove(this);
        Parent = parent;
        if (parent != null) (parent.children ??= []).Add(this);
        if (FeedsPhysics) parent?.MarkFeedsPhysics();
        SceneObject.OnParentChanged(wasRoot);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
            Invalidate();
            Position = position;
            Rotation = rotation;
        }
        else
        {
            Invalidate();
        }
    }

    /// <summary>Back to a local pose recorded earlier, exactly as it was.</summary>
    internal void Rewind(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        Invalidate();
    }

    internal void RemoveChildOnDestroy(Transform child)
    {
        children?.Remove(child);
        child.Parent = null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/', or a direct child by name.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            Transform? next = null;
            if (t.children == null) return null;
            foreach (var child in t.children)
            {
                if (name.SequenceEqual(child.SceneObject.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Finds the first descendant with this name, searching depth first.</summary>
    public Transform? FindDeep(string name)
    {
        if (children == null) return null;
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A rotation whose forward axis is <paramref name="forward"/> and whose up is as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-10f) x = Vector3.Cross(Vector3.UnitX, z).LengthSquared() > 1e-10f ? Vector3.UnitX : Vector3.UnitZ;
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private void Invalidate()
    {
        ownStamp = ++host.PoseVersion;
        if (FeedsPhysics) host.PhysicsPoseVersion++;
        if (IsColliderPath) host.Physics.PathMoved(this);
    }

    private void Refresh()
    {
        var version = WorldVersion;
        if (version == cachedVersion) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        cachedVersion = version;
    }
}
