namespace Engine.Physics;

/// <summary>What a ray or sphere cast struck.</summary>
public struct RaycastHit
{
    public Collider Collider;

    /// <summary>The point struck, in world space (on the collider's surface).</summary>
    public Vector3 Point;

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal;

    /// <summary>How far the ray (or the centre of the cast sphere) travelled to the hit.</summary>
    public float Distance;

    public readonly SceneObject SceneObject => Collider.SceneObject;
}
