using Engine.Physics;

namespace tarnwick;

/// <summary>The runner's vertical motion: finding the ground under him, snapping onto it, gravity and the jump.</summary>
public sealed class CharacterPhysics(Runner runner, Rigidbody rigidbody)
{
    private readonly Runner runner = runner;
    private readonly Rigidbody rigidbody = rigidbody;

    // how clear of the ends of the sphere's reach, and of the box's top, the ray's answer must be to stand for the sphere's
    private const float Clearance = 1e-3f;

    // the room looked into starts this far above the top, clear of the millimetre that queries widen boxes by
    private const float Headroom = 5e-3f;

    /// <summary>A sphere cast straight down from the top ground marker; the point it meets the ground at, or nothing.</summary>
    public Vector3? FindGround()
    {
        var top = runner.RayGroundTop.Position;
        var radius = runner.RayGroundRadius;
        var length = MathF.Abs(runner.RayGroundBottom.LocalPosition.Y) + Runner.GroundCastOffset;
        if (FlatGround(top, radius, length) is { } flat) return flat;
        return PhysicsQueries.SphereCast(top, radius, -Vector3.UnitY, out var hit, length, runner.GroundMask) ? hit.Point : null;
    }

    /// <summary>
    /// The sphere cast's answer from a ray down the middle, where the two agree: a box that neither turns nor tilts is
    /// highest all over its top, so a sphere coming down over that top meets it right under its centre, unless other
    /// ground stands in the room above the top that the sphere sweeps through (the street and the roofs, nearly always).
    /// Null elsewhere.
    /// </summary>
    private Vector3? FlatGround(Vector3 top, float radius, float length)
    {
        // the sphere's lowest point goes from a radius under its centre to the length further down
        if (!PhysicsQueries.Raycast(top, -Vector3.UnitY, out var hit, length + radius, runner.GroundMask)) return null;
        if (hit.Distance < radius + Clearance || hit.Distance > length + radius - Clearance) return null;
        if (hit.Collider is not BoxCollider box || !SquareBounds(box, out var max) || hit.Point.Y < max.Y - Clearance) return null;
        var above = new Vector3(top.X - radius, max.Y + Headroom, top.Z - radius);
        return PhysicsQueries.AnyBoundsOverlap(above, new Vector3(top.X + radius, top.Y + radius, top.Z + radius), runner.GroundMask) ? null : hit.Point;
    }

    /// <summary>The world box's far corner of a box collider its transform neither turns nor tilts; false for any other.</summary>
    private static bool SquareBounds(BoxCollider box, out Vector3 max)
    {
        var m = box.Transform.LocalToWorld;
        max = default;
        if (MathF.Abs(m.M12) + MathF.Abs(m.M13) + MathF.Abs(m.M21) + MathF.Abs(m.M23) + MathF.Abs(m.M31) + MathF.Abs(m.M32) > 1e-4f) return false;
        var half = new Vector3(MathF.Abs(m.M11 * box.Size.X), MathF.Abs(m.M22 * box.Size.Y), MathF.Abs(m.M33 * box.Size.Z)) / 2;
        max = Vector3.Transform(box.Center, m) + half;
        return true;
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
