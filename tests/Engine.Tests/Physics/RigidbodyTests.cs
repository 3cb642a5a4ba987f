/*
 * Checks how bodies and transforms drive each other: a dynamic body writes its pose to its
 * transform, while a kinematic one follows it. Most tests build a scene, run it for some simulated
 * seconds and compare positions with values worked out by hand. The tolerances leave room for
 * damping and for contacts that settle slightly off. Others change how a body takes part, by
 * disabling it, freezing axes or switching layers off, and check that it leaves, stays or returns
 * as expected.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void ADynamicBodyFallsAndWritesItsPoseBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground();
        var crate = Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var body = Body(crate, mass: 5);

        Run(host, 0.5f);
        // Free fall: 0.5 g t² = 1.23 m in 0.5 s (Jitter damps a little).
        Assert.InRange(crate.Transform.Position.Y, 3.70f, 3.85f);
        // Speed after 0.5 s is g t = 4.9 m/s downwards, slightly less with damping.
        Assert.InRange(body.Velocity.Y, -4.95f, -4.5f);

        Run(host, 2.5f);
        // At rest the centre is half the crate's height above the ground's top at y = 0.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(Quaternion.Dot(crate.Transform.Rotation, Quaternion.Identity) > 0.999f);
        // Queries see the body where the simulation put it.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out var hit, 5));
        Assert.Equal("crate", hit.SceneObject.Name);
        // The ray starts at y = 3 and the resting crate's top is at y = 1.
        Assert.Equal(2, hit.Distance, 1);
    }

    [Theory]
    [InlineData(false)] // a layer that touches nothing: the body moves without the solver
    [InlineData(true)]  // a crate beside it sends everything through the solver, until it goes before the jump
    public void ABodyThatCanTouchNothingFallsFreelyKeepsItsFrozenAxesAndWakesOnAJump(bool solverToo)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        const int ghost = 13;
        // Switched off against all 32 layers, its own included, so no pair is left that could
        // collide.
        for (var layer = 0; layer < 32; layer++) host.Physics.SetLayerCollision(ghost, layer, false);
        Ground();
        var crate = solverToo ? Box("crate", new Vector3(5, 0.5f, 0), Vector3.One) : null;
        if (crate != null) Body(crate);
        var runner = Box("runner", new Vector3(0, 5, 0), new Vector3(0.5f, 1.8f, 0.5f), layer: ghost);
        var body = Body(runner);
        // Only x is frozen among the positions, so the sideways velocity set next must have no
        // effect while the fall goes on.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        body.Velocity = new Vector3(3, 0, 0);

        Run(host, 1);
        // 0.5 g t² = 4.9 m in 1 s; through the ground, which it cannot touch; x stays frozen
        Assert.InRange(runner.Transform.Position.Y, -0.05f, 0.35f);
        Assert.Equal(0, runner.Transform.Position.X, 3);

        // resting for long enough to sleep, then thrown up again: it must move at once
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        Run(host, 3);
        // Taken after the rest, so the jump is measured from where the body really stopped.
        var before = runner.Transform.Position.Y;
        // the solver may have put it to sleep; with the crate gone it is moved without the solver
        SceneObject.Destroy(crate);
        host.RunFrame(GameHost.FixedStep);
        body.UseGravity = true;
        body.Velocity = new Vector3(0, 6, 0);
        // 6 m/s for 0.2 s less the pull of gravity gives about 1 m. The 0.5 m asked for below
        // leaves slack, but fails if the body wakes late.
        Run(host, 0.2f);
        Assert.True(runner.Transform.Position.Y > before + 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AColliderAndABodyAddedAtRunTimeInEitherOrderFallTogether(bool colliderFirst)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground();
        var chunk = new SceneObject("chunk");
        // Running a frame first makes the dropped object a late arrival in a world that is already
        // stepping.
        host.RunFrame(GameHost.FixedStep);
        var dropped = new SceneObject("dropped", chunk.Transform) { Layer = 14 };
        dropped.Transform.Position = new Vector3(1, 3, 0);

        Rigidbody body;
        if (colliderFirst)
        {
            dropped.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            body = dropped.AddComponent<Rigidbody>();
        }
        else
        {
            body = dropped.AddComponent<Rigidbody>();
            dropped.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        body.AddForce(new Vector3(0, 0, 50));
        Run(host, 3);

        // Half of the 0.5 m box, resting on the ground: the shape must have reached the body
        // whichever component came first.
        Assert.Equal(0.25f, dropped.Transform.Position.Y, 1);
        Assert.True(dropped.Transform.Position.Z > 0.3f, "the force pushed it along z");
        // The link must hold in both orders, including the one where the collider existed before
        // there was a body to attach to.
        Assert.Same(body, dropped.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void ABodyLeavesTheSimulationWhileDisabledAndComesBack()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var crate = Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var body = Body(crate);

        body.Enabled = false;
        Run(host, 0.5f);
        // Compared without a tolerance: a body out of the simulation must not be moved at all.
        Assert.Equal(5, crate.Transform.Position.Y);
        // Without its body the collider stays a static collider for queries.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitY, out _, 10));
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);

        body.Enabled = true;
        Run(host, 0.5f);
        // Half a second of free fall takes 1.23 m off the starting height of 5, to about 3.8.
        Assert.True(crate.Transform.Position.Y < 4);

        crate.SetActive(false);
        // Read after the object is switched off, so whatever it had fallen before does not count.
        var y = crate.Transform.Position.Y;
        Run(host, 0.5f);
        Assert.Equal(y, crate.Transform.Position.Y);
        // The same ray found the crate while only its body was off. With the whole object inactive
        // its collider is gone as well.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitY, out _, 10));
    }

    [Fact]
    public void AKinematicBodyFollowsItsTransformUntilMadeDynamic()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new SceneObject("chunk");
        var piece = Box("piece", new Vector3(0, 2, 5), Vector3.One, parent: chunk.Transform);
        var body = Body(piece);
        body.IsKinematic = true;

        Run(host, 0.5f);
        Assert.Equal(new Vector3(0, 2, 5), piece.Transform.Position);
        // Moving the parent carries the piece from z = 5 to 0 and its face to -0.5, which is 2.5
        // from the ray's start at -3. No frame runs in between.
        chunk.Transform.Position = new Vector3(0, 0, -5);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 2, -3), Vector3.UnitZ, out var hit, 5));
        Assert.Equal(2.5f, hit.Distance, 3);

        body.IsKinematic = false;
        body.Velocity = new Vector3(0, 5, 0);
        // The velocity must read back at once, before any step has used it.
        Assert.Equal(new Vector3(0, 5, 0), body.Velocity);
        Run(host, 0.2f);
        // Rising at 5 m/s for 0.2 s against gravity lifts it about 0.8 m from y = 2.
        Assert.True(piece.Transform.Position.Y > 2.5f);
    }

    [Fact]
    public void ADynamicBodyUnderAMovingParentTravelsWithIt()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var chunk = new SceneObject("chunk");
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 40), parent: chunk.Transform);
        var crate = Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, parent: chunk.Transform);
        Body(crate);
        // Lets the crate settle on the floor before the chunk starts to move.
        Run(host, 1);

        for (var i = 0; i < 50; i++)
        {
            // 50 moves of 0.1 m add up to the 5 m checked below. The floor and the crate are both
            // children of the chunk, so both must end up at z = -5.
            chunk.Transform.Position += new Vector3(0, 0, -0.1f);
            host.RunFrame(GameHost.FixedStep);
        }

        Assert.Equal(-5, floor.Transform.Position.Z, 3);
        Assert.Equal(-5, crate.Transform.Position.Z, 1);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
    }

    [Theory]
    // Jitter damps velocity by 0.2 % a step.
    [InlineData(ForceMode.VelocityChange, 2f, 0.998f)]
    [InlineData(ForceMode.Impulse, 2f, 0.499f)]
    [InlineData(ForceMode.Force, 2f, 0.00998f)] // 1 N on 2 kg for one 0.02 s step
    public void ForcesChangeVelocityByTheirMode(ForceMode mode, float mass, float expected)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        // Without gravity the push along x is the only thing that changes the velocity.
        host.Physics.Gravity = Vector3.Zero;
        var body = Body(Box("puck", Vector3.Zero, Vector3.One), mass);

        // A velocity change ignores mass and gives 1 m/s, an impulse is divided by the 2 kg to
        // give 0.5, and a force is also multiplied by the step: 1 / 2 x 0.02 = 0.01. One step of
        // damping then scales each by 0.998.
        body.AddForce(Vector3.UnitX, mode);
        host.RunFrame(GameHost.FixedStep);

        Assert.Equal(expected, body.Velocity.X, 4);
        Assert.Equal(Vector3.Zero, host.Physics.Gravity);
    }

    [Fact]
    public void FrozenAxesAndGravityOffHoldTheBody()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var floating = Body(Box("floating", new Vector3(0, 5, 0), Vector3.One));
        floating.UseGravity = false;
        var pinned = Body(Box("pinned", new Vector3(3, 5, 0), Vector3.One));
        pinned.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // A spin on a body whose rotation is frozen: its orientation must still be the identity
        // after a second.
        pinned.AngularVelocity = new Vector3(0, 3, 0);
        // x is left free, so this motion must survive while y holds against gravity.
        pinned.Velocity = new Vector3(1, 0, 0);

        Run(host, 1);

        Assert.Equal(5, floating.Transform.Position.Y, 3);
        Assert.Equal(5, pinned.Transform.Position.Y, 3);
        Assert.Equal(1, pinned.Transform.Position.X - 3, 1);
        Assert.True(Quaternion.Dot(pinned.Transform.Rotation, Quaternion.Identity) > 0.9999f);
    }
}
