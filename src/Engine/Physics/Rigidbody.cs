namespace Engine.Physics;

/// <summary>
/// Puts its object under simulation: the colliders on the object and below it (down to the next rigidbody)
/// make up its shape. A dynamic body writes its pose back to the transform after each physics step, and is
/// moved with the transform when something else moves it. A kinematic body follows its transform only.
/// Disabled, the body leaves the simulation and its colliders act as static colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private float friction = PhysicsWorld.DefaultFriction;
    private float restitution;

    /// <summary>Mass in kg; values below 0.0001 are raised to it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(value, 0.0001f) : 1;
            if (Body != null) Host.Physics.MassChanged(this);
        }
    }

    /// <summary>Linear velocity in m/s. A kinematic body only keeps the value.</summary>
    public Vector3 Velocity
    {
        get => Simulated?.Jitter.Velocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            var body = Simulated;
            if (body != null) body.Jitter.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in rad/s, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Simulated?.Jitter.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            angularVelocity = value;
            var body = Simulated;
            if (body != null) body.Jitter.AngularVelocity = value.ToJitter();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            var body = Simulated;
            if (body == null) return;
            body.Jitter.AffectedByGravity = value;
            body.Jitter.SetActivationState(true);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body != null) Host.Physics.Enqueue(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            var body = Simulated;
            if (body != null) body.Jitter.AllowedMotion = PhysicsWorld.AllowedMotion(value);
        }
    }

    /// <summary>Friction coefficient of the body's surfaces (0 slides freely).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(value, 0);
            var body = Simulated;
            if (body != null) body.Jitter.Friction = friction;
        }
    }

    /// <summary>Bounciness from 0 (none) to 1; the bouncier of two touching bodies wins.</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = Math.Clamp(value, 0, 1);
            var body = Simulated;
            if (body != null) body.Jitter.Restitution = restitution;
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => Simulated is { } body && !body.Jitter.IsActive;

    internal PhysicsBody? Body { get; set; }

    internal bool IsQueued { get; set; }

    /// <summary>The dynamic body, with pending changes applied first; null while kinematic or out of the simulation.</summary>
    private PhysicsBody? Simulated
    {
        get
        {
            if (SceneObject == null) return null;
            Host.Physics.FlushStructure();
            return Body is { IsSimulated: true } body ? body : null;
        }
    }

    /// <summary>Adds a force or velocity change at the centre of mass. Ignored while kinematic or out of the simulation.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var body = Simulated;
        if (body != null) body.Jitter.ApplyImpulse(Impulse(force, mode).ToJitter());
    }

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var body = Simulated;
        if (body != null) body.Jitter.ApplyImpulse(Impulse(force, mode).ToJitter(), position.ToJitter());
    }

    // Jitter turns a force into velocity one step late; as an impulse over one fixed step it acts on the next step.
    private Vector3 Impulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * GameHost.FixedStep,
        ForceMode.Impulse => force,
        _ => force * mass,
    };

    /// <summary>The nearest enabled rigidbody on this transform or above it.</summary>
    internal static Rigidbody? Owning(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var so = t.SceneObject;
            for (var i = 0; i < so.ComponentCount; i++)
            {
                if (so.GetComponentAt(i) is Rigidbody { IsActiveAndEnabled: true } rb) return rb;
            }
        }
        return null;
    }

    /// <summary>Keeps the simulation's values while the body leaves it, so they come back with it.</summary>
    internal void KeepVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;

    protected override void OnEnable() => Host.Physics.Enqueue(this);

    protected override void OnDisable() => Host.Physics.Enqueue(this);
}
