using Engine.Logging;
using Engine.Physics;
using static tarnwick.VectorMath;

namespace Vessiq.Game.Fx;

/// <summary>
/// Throws an effect piece off in a random direction with a random speed and spin each time it is enabled, always from
/// the pose it had when created, so a reused piece flies again from where it started.
/// </summary>
public class FxPush : Component
{
    public Vector3 angle;
    public RangeAngle angleRange;
    public RangeDataXYZ rotateRange;
    public RangeData forceRange;
    public bool locakPosition;
    public bool useForward;
    public Vector3 buffPosition;
    public Quaternion buffRotation = Quaternion.Identity;

    private Rigidbody? body;

    /// <summary>The base direction turned by a fresh random offset, normalised.</summary>
    protected Vector3 RandomDirection => Normalized(Normalized(angle) + new Vector3(
        Lerp(angleRange.min.X, angleRange.max.X), Lerp(angleRange.min.Y, angleRange.max.Y), Lerp(angleRange.min.Z, angleRange.max.Z)));

    protected float RandomForce => Lerp(forceRange.min, forceRange.max);

    /// <summary>A fresh spin, radians per second about each world axis.</summary>
    protected Vector3 RandomAngular => new(
        Lerp(rotateRange.xMin, rotateRange.xMax), Lerp(rotateRange.yMin, rotateRange.yMax), Lerp(rotateRange.zMin, rotateRange.zMax));

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        if (body == null) Log.Error(Name + " (FxPush): needs a Rigidbody on the same object!");
        if (locakPosition)
        {
            buffPosition = Transform.LocalPosition;
            buffRotation = Transform.LocalRotation;
        }
        else
        {
            buffPosition = Transform.Position;
            buffRotation = Transform.Rotation;
        }
    }

    protected override void OnEnable()
    {
        if (body == null) return;
        if (locakPosition)
        {
            Transform.LocalPosition = buffPosition;
            Transform.LocalRotation = buffRotation;
        }
        else
        {
            Transform.SetPositionAndRotation(buffPosition, buffRotation);
        }
        var dir = RandomDirection;
        if (useForward) dir = Normalized(dir + Transform.Forward);
        body.Velocity = dir * RandomForce;
        body.AngularVelocity = RandomAngular;
    }

    private static float Lerp(float a, float b) => a + (b - a) * Utils.RandomRange(0f, 1f);

    /// <summary>Per-axis range of the offset added to the throw's direction.</summary>
    public struct RangeAngle
    {
        public Vector3 min;
        public Vector3 max;
    }

    /// <summary>Per-axis range of the spin.</summary>
    public struct RangeDataXYZ
    {
        public float xMin;
        public float xMax;
        public float yMin;
        public float yMax;
        public float zMin;
        public float zMax;
    }

    public struct RangeData
    {
        public float min;
        public float max;
    }
}
