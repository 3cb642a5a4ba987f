using Engine.Physics;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// A death object of loose pieces (its direct children): at start each piece jumps up and flies away from the blast,
/// as hard as the blast was; without a blast the pieces only hop with a little sideways scatter. Gone after 3 seconds.
/// </summary>
public sealed class ZombieParts : Component
{
    public const float LifeTime = 3;

    public Vector3 forceDirection;
    public Vector3 forcePoint;

    public void Hit()
    {
        var away = VectorMath.Normalized(Transform.Position - forcePoint) * forceDirection.Length();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var l = Rng.Effects.Range(0f, 1.5f);
            var r = Rng.Effects.Range(0f, 1.5f);
            var push = away * Rng.Effects.Range(0.7f, 1.5f);
            var up = Rng.Effects.Range(5f, 15f);
            if (Transform.GetChild(i).SceneObject.GetComponent<Rigidbody>() is not { } piece) continue;
            piece.IsKinematic = false;
            piece.Velocity = new Vector3(push.X - l + r, up, push.Z);
        }
        SceneObject.Destroy(SceneObject, LifeTime);
    }

    protected override void Start() => Hit();
}
