using Engine.Animation;

namespace Tarnwick.Content.Zombies;

/// <summary>Tells a zombie's animator it is "Turning" while its body (this object) swings faster than a slow drift, so its feet shuffle.</summary>
public sealed class TurnShuffle : Component
{
    private static readonly int TurningKey = Animator.StringToHash(ZombieController.Turning);

    public Animator? animator;

    /// <summary>Below this the turn is too slow to step for.</summary>
    public float degreesPerSecond = 25;

    private Quaternion last;

    protected override void Start() => last = Transform.Rotation;

    protected override void LateUpdate()
    {
        var now = Transform.Rotation;
        var cos = Math.Clamp(MathF.Abs(Quaternion.Dot(last, now)), 0, 1);
        var degrees = 2 * MathF.Acos(cos) * (180 / MathF.PI);
        last = now;
        var dt = Time.DeltaTime;
        if (dt > 0) animator?.SetBool(TurningKey, degrees > degreesPerSecond * dt);
    }
}
