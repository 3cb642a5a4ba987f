using Engine.Physics;

namespace tarnwick;

/// <summary>The runner's vertical motion: finding the ground under him, snapping onto it, gravity and the jump.</summary>
public sealed class CharacterPhysics(Runner runner, Rigidbody rigidbody)
{
    private readonly Runner runner = runner;
    private readonly Rigidbody rigidbody = rigidbody;

    /// <summary>A sphere cast straight down from the top ground marker; the point it meets the ground at, or nothing.</summary>
    public Vector3? FindGround()
    {
        var length = MathF.Abs(runner.RayGroundBottom.LocalPosition.Y) + Runner.GroundCastOffset;
        return PhysicsQueries.SphereCast(runner.RayGroundTop.Position, runner.RayGroundRadius, -Vector3.UnitY, out var hit, length, runner.GroundMask)
            ? hit.Point
            : null;
    }

    /// <summary>Stands the runner on the ground at this point: no gravity, no vertical speed, feet at its height.</summary>
    public void HitGround(Vector3 hitGroundPosition)
    {
        UseGravity(false);
        ResetVerticalVelocity();
        var position = runner.MyTransform.Position;
        runner.MyTransform.Position = new Vector3(position.X, hitGroundPosition.Y, position.Z);
    }

    public void UseGravity(bool use) => rigidbody.UseGravity = use;

    public void SetVelocity(Vector3 velocity) => rigidbody.Velocity = velocity;

    public bool IsFalling() => rigidbody.Velocity.Y < 0;

    public void ResetVerticalVelocity()
    {
        var v = rigidbody.Velocity;
        rigidbody.Velocity = new Vector3(v.X, 0, v.Z);
    }
}
