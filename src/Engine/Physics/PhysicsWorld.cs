using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The physics simulation of a host (Jitter underneath, stepped on the calling thread). Collider poses follow their
/// transforms; what moved is picked up lazily, before each query and each step, so a query made right after an
/// object moved sees it where it now is. Queries live in PhysicsWorld.Queries.cs (with the per-layer shortcut of
/// PhysicsWorld.Layers.cs), the bookkeeping of bodies and shapes in PhysicsWorld.Structure.cs and the pose
/// synchronisation in PhysicsWorld.Sync.cs.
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

    /// <summary>
    /// Readies the solver for worlds of this mode, as making the first such world would, so a platform can do it on another
    /// thread while it loads other things; a world made meanwhile waits for it to finish. Safe from any thread.
    /// </summary>
    public static void Prepare(bool deterministic) => SolverWarmup.Ensure(deterministic);

    internal PhysicsWorld(GameHost host, bool deterministic)
    {
        SolverWarmup.Ensure(deterministic);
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
        triggers.RetestAll();
        // Jitter keeps contacts that already exist; drop them so the new rule applies at once.
        for (var i = 0; i < simulated.Count; i++)
        {
            var body = simulated[i].Jitter;
            body.ClearContactCache();
            body.SetActivationState(true);
        }
    }

    public bool GetLayerCollision(int a, int b) => layers.Get(a, b);

    /// <summary>
    /// Lets dynamic bodies on <paramref name="layer"/> that hang from one node (the parent of their topmost rigidbody:
    /// the bones of one ragdoll, the loose pieces of one wreck) touch each other (the default) or pass through each
    /// other, which spares the contact tests between parts that mostly only graze. Bodies joined by a joint never
    /// touch either way. Applies to the pairs that meet from then on, so set it before such bodies are made.
    /// </summary>
    public void SetGroupCollision(int layer, bool collide)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        contactFilter.SetGroupCollision(layer, collide);
    }

    public bool GetGroupCollision(int layer) => (uint)layer < 32 ? contactFilter.GetGroupCollision(layer) : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");

    /// <summary>Bodies (the world's fixed anchor left out), shapes and contacts in the simulation now.</summary>
    internal (int Bodies, int Shapes, int Contacts) Census() =>
        disposed ? default : (world.RigidBodies.Count - 1, world.DynamicTree.Proxies.Count, world.RawData.Contacts.Length);

    /// <summary>One fixed step: pick up what moved, simulate, write dynamic poses back, find trigger contacts.</summary>
    internal void Step(float seconds)
    {
        if (disposed) return;
        SyncTransforms();
        var solve = SolverNeeded();
        if (solve) world.Step(seconds, multiThread: false);
        else MoveLoneBodies(seconds);
        // lone bodies are moved whether Jitter thinks them asleep or not, so all of them are written back
        WriteBack(everyBody: !solve);
        triggers.Detect(world.DynamicTree, posedBodies, simulated);
    }

    // Jitter's step costs about 30 µs even for an empty world. A body on no joint whose solid shapes' layers touch
    // nothing only moves by its velocity and gravity, so while such bodies are the only dynamic ones they are moved
    // here instead. Its triggers (a weapon's reach on a runner) never get a contact response, so they do not count.
    private bool SolverNeeded()
    {
        for (var i = 0; i < simulated.Count; i++)
            if (!IsLone(simulated[i])) return true;
        return false;
    }

    private bool IsLone(PhysicsBody body)
    {
        if (body.Jitter.Constraints.Count > 0) return false;
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            if (!shape.IsTrigger && !layers.TouchesNothing(shape.Collider.Layer)) return false;
        }
        return true;
    }

    /// <summary>Semi-implicit Euler with Jitter's damping and the body's free axes, for lone bodies only.</summary>
    private void MoveLoneBodies(float dt)
    {
        var gravity = world.Gravity.ToNumerics();
        for (var i = 0; i < simulated.Count; i++)
        {
            var jitter = simulated[i].Jitter;
            var (linearDamping, angularDamping) = jitter.Damping;
            var free = jitter.AllowedMotion;
            var v = jitter.Velocity.ToNumerics();
            if (jitter.AffectedByGravity) v += gravity * dt;
            v *= 1 - linearDamping;
            v = Masked(v, free, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ);
            var w = Masked(jitter.AngularVelocity.ToNumerics() * (1 - angularDamping), free, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
            jitter.Velocity = v.ToJitter();
            jitter.AngularVelocity = w.ToJitter();
            if (v != Vector3.Zero) jitter.Position = (jitter.Position.ToNumerics() + v * dt).ToJitter();
            if (w == Vector3.Zero) continue;
            var q = jitter.Orientation.ToNumerics();
            var spin = new Quaternion(w * (0.5f * dt), 0) * q;
            jitter.Orientation = Quaternion.Normalize(q + spin).ToJitter();
        }
    }

    private static Vector3 Masked(Vector3 v, MotionAxes free, MotionAxes x, MotionAxes y, MotionAxes z) =>
        new((free & x) != 0 ? v.X : 0, (free & y) != 0 ? v.Y : 0, (free & z) != 0 ? v.Z : 0);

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
