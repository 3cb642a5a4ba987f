using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The physics simulation of a host (Jitter underneath, stepped on the calling thread). Collider poses follow their
/// transforms; what moved is picked up lazily, before each query and each step, so a query made right after an
/// object moved sees it where it now is. Queries live in PhysicsWorld.Queries.cs, the bookkeeping of bodies and
/// shapes in PhysicsWorld.Structure.cs and the pose synchronisation in PhysicsWorld.Sync.cs.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Friction of static colliders, and the default of rigidbodies.</summary>
    public const float DefaultFriction = 0.5f;

    private readonly GameHost host;
    private readonly World world;
    private readonly LayerMatrix layers = new();
    private readonly ContactFilter contactFilter;
    private readonly TriggerTracker triggers;
    private bool disposed;

    internal PhysicsWorld(GameHost host, bool deterministic)
    {
        this.host = host;
        contactFilter = new ContactFilter(layers);
        triggers = new TriggerTracker(layers);
        world = new World
        {
            Gravity = new Vector3(0, -9.81f, 0).ToJitter(),
            SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular,
            BroadPhaseFilter = contactFilter,
        };
        world.DynamicTree.Filter = contactFilter.TreeFilter;
        rayPre = AcceptProxy;
        sweepPre = AcceptProxy;
        collectHit = CollectHit;
    }

    /// <summary>Acceleration of bodies that use gravity, m/s² (default (0, -9.81, 0)).</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Lets colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (the default) or pass through each other; triggers follow the same matrix.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (layers.Get(a, b) == collide) return;
        layers.Set(a, b, collide);
        // Jitter keeps contacts that already exist; drop them so the new rule applies at once.
        for (var i = 0; i < simulated.Count; i++)
        {
            var body = simulated[i].Jitter;
            body.ClearContactCache();
            body.SetActivationState(true);
        }
    }

    public bool GetLayerCollision(int a, int b) => layers.Get(a, b);

    /// <summary>One fixed step: pick up what moved, simulate, write dynamic poses back, find trigger contacts.</summary>
    internal void Step(float seconds)
    {
        if (disposed) return;
        SyncTransforms();
        world.Step(seconds, multiThread: false);
        WriteBack();
        triggers.Detect(world.DynamicTree);
    }

    internal void DispatchTriggerEvents()
    {
        if (!disposed) triggers.Dispatch();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }

    internal static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var axes = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
