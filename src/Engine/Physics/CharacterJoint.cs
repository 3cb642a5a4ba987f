using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// A ball-and-socket joint for ragdolls between the rigidbody on this object and <see cref="ConnectedBody"/>
/// (or a fixed point of the world when that is null). The twist <see cref="Axis"/> may swing away from its rest
/// direction by up to <see cref="ConeAngle"/> and turn about itself by up to ±<see cref="TwistAngle"/>; the rest pose
/// is the pose the bodies have when the joint is made. Joined bodies do not collide with each other.
/// The joint works while both bodies are dynamic and waits otherwise.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitY;
    private float coneAngle = 45;
    private float twistAngle = 30;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Changed();
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Changed();
        }
    }

    /// <summary>The twist axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            Changed();
        }
    }

    /// <summary>Largest swing of the axis, in degrees (kept within 0.5 to 179).</summary>
    public float ConeAngle
    {
        get => coneAngle;
        set
        {
            coneAngle = value;
            Changed();
        }
    }

    /// <summary>Largest twist either way about the axis, in degrees (kept within 0 to 179).</summary>
    public float TwistAngle
    {
        get => twistAngle;
        set
        {
            twistAngle = value;
            Changed();
        }
    }

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal TwistAngle? Twist { get; set; }

    /// <summary>The two bodies the constraints join, while they exist.</summary>
    internal PhysicsBody? Own { get; set; }

    internal PhysicsBody? Other { get; set; }

    internal bool IsQueued { get; set; }

    protected override void OnEnable() => Host.Physics.Enqueue(this);

    protected override void OnDisable() => Host.Physics.Enqueue(this);

    private void Changed()
    {
        if (SceneObject != null && IsActiveAndEnabled) Host.Physics.Enqueue(this);
    }
}
