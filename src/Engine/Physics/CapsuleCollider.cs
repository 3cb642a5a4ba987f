using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule along the local y axis: <see cref="Height"/> is the full length, end caps included.
/// The radius scales with the larger of the x and z world scales, the height with the y scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var r = Dimension(radius * MathF.Max(scale.X, scale.Z));
        var straight = MathF.Max(MathF.Abs(height * scale.Y) - 2 * r, 0);
        return new CapsuleShape(r, straight);
    }
}
