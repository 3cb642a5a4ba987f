/*
 * Flies bullets through a bare test scene and judges them by their transforms, by the hits that
 * receivers record and by the objects left at the scene's root. Fire builds each bullet under test
 * and initialises it; the idle bullet in the life time test skips that step on purpose. A recorded
 * hit is compared as one whole Struck value, which carries the push, radius, damage, type and part
 * handed to Initialize. Expected distances and times count in frames of 1/60 s, the step RunFrames
 * takes when given none.
 */
using Engine.Animation;
using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>Bullets: straight and homing flight, the burst that hits every receiver in its radius once, and the trail.</summary>
public sealed class BulletTests : IDisposable
{
    private const float Frame = 1f / 60;
    private static readonly Vector3 Push = new(0, 2, 6);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABulletFliesAlongTheWorldsForwardAxisWhateverItsRotation()
    {
        var bullet = Fire<Bullet>(Vector3.Zero, b => b.speed = 20);
        // Turned one radian about Y after launch: a bullet that followed its own facing would
        // leave the Z axis and miss the expected point, 20 * 10 / 60 = 3.33 ahead.
        bullet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);

        game.RunFrames(10);

        Assert.True(Vector3.Distance(new Vector3(0, 0, 20 * 10 * Frame), bullet.Transform.Position) < 1e-5f);
    }

    [Fact]
    public void ABurstHitsEachReceiverInItsRadiusOnceSkipsTheRestAndLeavesItsEffect()
    {
        var bullet = Fire<Bullet>(new Vector3(0, 1, 0), b => b.hitFx = ObjectTemplate.Of("blast", _ => { }));
        var near = Receiver.Place<Zombie>(new Vector3(1, 1, 0));
        var twoShapes = Receiver.Place<Zombie>(new Vector3(-1.5f, 1, 0));
        // A second shape on the same receiver: a burst that counted shapes instead of receivers
        // would hit it twice.
        twoShapes.SceneObject.AddComponent<SphereCollider>().Radius = 0.8f;
        // The wall stands 1 away, inside the radius of 2, but is no receiver; the last zombie is a
        // receiver but stands 5 away.
        Receiver.Wall(new Vector3(0, 1, 1));
        var outside = Receiver.Place<Zombie>(new Vector3(0, 1, 5));

        bullet.Attack();
        // The object still exists until a frame runs, so a second call in the same frame must add
        // neither hits nor another blast.
        bullet.Attack();

        var expected = new Struck(new Vector3(0, 1, 0), Push, 2, 4, WeaponType.Explode, HitPartType.Middle, false);
        Assert.Equal([expected], near.Hits);
        Assert.Equal([expected], twoShapes.Hits);
        Assert.Empty(outside.Hits);
        Assert.Single(game.Host.Scenes.Active.Roots, o => o.Name == "blast");
        game.RunFrames(1);
        Assert.True(bullet.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ABulletBurstsOnItsFirstContactOnce()
    {
        var bullet = Fire<Bullet>(new Vector3(0, 1, 0), b => b.speed = 30);
        // At speed 30 the bullet covers 0.5 a frame, so twenty frames would carry it to 10, well
        // past the zombie at 4. It can only be gone because the contact burst it.
        var trigger = bullet.SceneObject.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.1f;
        var zombie = Receiver.Place<Zombie>(new Vector3(0, 1, 4));

        game.RunFrames(20);

        Assert.True(bullet.SceneObject.IsDestroyed);
        Assert.Single(zombie.Hits);
    }

    [Fact]
    public void ABulletBurstsWhenItsLifeTimeIsUpButOneNeverInitialisedNeitherMovesNorTimesOut()
    {
        // A life of 0.5 s is 30 frames. The checks at 28 and 32 leave two frames on either side
        // for rounding, and by then the bullet has moved only about 0.5, so the zombie at the
        // origin is still within the burst.
        var bullet = Fire<Bullet>(Vector3.Zero, b => (b.lifetime, b.speed) = (0.5f, 1));
        var idle = new SceneObject("Idle").AddComponent<Bullet>();
        var zombie = Receiver.Place<Zombie>(Vector3.Zero);

        game.RunFrames(28);
        Assert.False(bullet.SceneObject.IsDestroyPending);
        game.RunFrames(4);

        Assert.True(bullet.SceneObject.IsDestroyed);
        Assert.Single(zombie.Hits);
        game.RunFrames(180);
        Assert.False(idle.SceneObject.IsDestroyPending);
        Assert.Equal(Vector3.Zero, idle.Transform.Position);
    }

    [Fact]
    public void AHomingBulletTurnsTowardTheEnemyItFindsAtMostItsTurningRateAFrame()
    {
        var bullet = Fire<BulletHoming>(Vector3.Zero, b => (b.speed, b.enemyMask, b.lookForEnemiesRadius) = (2, 1 << Layers.Enemy, 10));
        // The wall is nearer than the zombie, 2 against about 5.7, and must not be taken as the
        // target.
        Receiver.Wall(new Vector3(0, 0, 2));
        var zombie = Receiver.Place<Zombie>(new Vector3(4, 0, 4));

        var forward = Vector3.UnitZ;
        for (var frame = 0; frame < 20; frame++)
        {
            var before = bullet.Transform.Position;
            game.RunFrames(1);
            // it moves the way it headed, then turns
            Assert.True(Vector3.Distance(before + forward * 2 * Frame, bullet.Transform.Position) < 1e-4f);
            var now = bullet.Transform.Forward;
            // The clamp matters because rounding can push the dot product just above 1, where Acos
            // gives NaN. The limit is 10 radians a second, about 0.167 a frame, plus a small
            // tolerance.
            Assert.InRange(MathF.Acos(Math.Clamp(Vector3.Dot(forward, now), -1, 1)), 0, 10 * Frame + 1e-3f);
            forward = now;
        }

        Assert.Same(zombie.Transform, bullet.Target);
        // The aim is worked out from where the bullet is now, since its direction to the raised
        // aim point changes as it flies.
        var aim = Vector3.Normalize(zombie.Transform.Position + new Vector3(0, BulletHoming.AimHeight, 0) - bullet.Transform.Position);
        Assert.True(Vector3.Dot(forward, aim) > 0.999f, $"forward {forward}, aim {aim}");
    }

    [Fact]
    public void AHomingBulletAimsAboveATargetStraightAheadAndClimbs()
    {
        var bullet = Fire<BulletHoming>(Vector3.Zero, b => (b.speed, b.enemyMask) = (2, 1 << Layers.Enemy));
        // The target is dead ahead at the bullet's own height, so any climb comes from the aim
        // height alone. The search radius is left at its default.
        Receiver.Place<Zombie>(new Vector3(0, 0, 2.5f));

        game.RunFrames(10);

        Assert.True(bullet.Transform.Forward.Y > 0.3f);
        Assert.True(bullet.Transform.Position.Y > 0);
    }

    [Fact]
    public void AHomingBulletThatLosesItsTargetFliesOnAsItHeadsAndSoonFindsAnother()
    {
        var bullet = Fire<BulletHoming>(Vector3.Zero, b => (b.speed, b.enemyMask, b.lookForEnemiesRadius) = (2, 1 << Layers.Enemy, 10));
        var first = Receiver.Place<Zombie>(new Vector3(3, 0, 3));
        game.RunFrames(10);
        SceneObject.Destroy(first.SceneObject);
        // One frame lets the destruction take effect; the heading and position read after it are
        // the baseline for straight flight.
        game.RunFrames(1);
        var heading = bullet.Transform.Forward;
        var before = bullet.Transform.Position;

        game.RunFrames(3);
        Assert.True(Vector3.Distance(before + heading * 2 * 3 * Frame, bullet.Transform.Position) < 1e-4f);
        // Exact equality is meant: without a target the bullet must not turn at all.
        Assert.Equal(heading, bullet.Transform.Forward);
        var second = Receiver.Place<Zombie>(new Vector3(-3, 0, 3));
        game.RunFrames(7);

        Assert.Same(second.Transform, bullet.Target);
    }

    [Fact]
    public void TheTrailFollowsTheBulletThenFadesOutAfterItIsGone()
    {
        var trail = ObjectTemplate.Of("trail", root =>
        {
            var follow = root.AddComponent<FollowBullet>();
            follow.offset = new Vector3(0, 0, -0.2f);
            follow.endTime = 0.5f;
            follow.particles = [root.AddComponent<ParticleEmitter>()];
            // Switched off in the template, so emission seen later proves that the follower turned
            // it on.
            follow.particles[0].Emitting = false;
        });
        var bullet = Fire<Bullet>(new Vector3(0, 1, 0), b => (b.speed, b.followMe) = (6, trail));
        game.RunFrames(5);
        var follower = game.Host.Scenes.Active.Roots.Single(o => o.Name == "trail");
        var emitter = follower.GetComponent<ParticleEmitter>()!;
        Assert.Equal(bullet.Transform.Position + new Vector3(0, 0, -0.2f), follower.Transform.Position);
        Assert.True(emitter.Emitting);

        bullet.Attack();
        // The trail emits for one more frame after the burst and stops in the second. The end time
        // of 0.5 s is 30 frames counted from there, so the follower is still present 29 frames
        // later and gone two after that.
        game.RunFrames(1);
        Assert.True(emitter.Emitting);
        game.RunFrames(1);
        Assert.False(emitter.Emitting);
        game.RunFrames(29);
        Assert.False(follower.IsDestroyed);
        game.RunFrames(2);
        Assert.True(follower.IsDestroyed);
    }

    /// <summary>A bullet of this kind at <paramref name="at"/>, initialised as a gun would: a fixed push, radius 2, damage 4.</summary>
    private static T Fire<T>(Vector3 at, Action<T> fit) where T : Bullet, new()
    {
        var o = new SceneObject(typeof(T).Name);
        // Inactive while it is fitted, so the bullet first becomes active with its speed, masks
        // and effects in place. Initialize follows activation.
        o.SetActive(false);
        o.Transform.Position = at;
        var bullet = o.AddComponent<T>();
        fit(bullet);
        o.SetActive(true);
        bullet.Initialize(Push, 2, 4, WeaponType.Explode, HitPartType.Middle, ~0);
        return bullet;
    }
}
