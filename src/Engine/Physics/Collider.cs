using System.Reactive.Subjects;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object
/// or above it; without one it is a static shape that follows its transform. The world scale of the transform
/// scales the shape. A trigger gets no contact response: it reports the colliders that start to touch it.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private Subject<Collider>? triggerEntered;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            if (Shape != null) Host.Physics.MarkPoseChanged(Shape);
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The layer of the collider's scene object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The enabled rigidbody this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Rigidbody.Owning(Transform);

    /// <summary>Each collider that starts to touch this trigger (or that this collider starts to touch, if both are triggers).</summary>
    public IObservable<Collider> TriggerEntered => triggerEntered ??= new Subject<Collider>();

    internal ColliderShape? Shape { get; set; }

    internal bool IsQueued { get; set; }

    /// <summary>Names this collider's trigger contacts; a fresh one each time it enters the simulation, kept while only its shape is remade.</summary>
    internal uint ContactId { get; set; }

    /// <summary>The Jitter primitive for this collider at an absolute world scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    internal void RaiseTriggerEntered(Collider other) => triggerEntered?.OnNext(other);

    protected override void OnEnable() => Host.Physics.Enqueue(this);

    protected override void OnDisable() => Host.Physics.Remove(this);

    protected override void OnDestroy() => triggerEntered?.OnCompleted();

    /// <summary>The primitive must be made again (its size or kind changed).</summary>
    protected void ShapeChanged()
    {
        if (Shape != null) Host.Physics.Rebuild(this);
    }

    /// <summary>Keeps sizes usable by the engine: no negatives, nothing thinner than a millimetre.</summary>
    private protected static float Dimension(float value) => MathF.Max(MathF.Abs(value), 0.001f);
}
