using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The first step that needs Jitter's solver (a ragdoll falling, a dropped weapon landing) would compile its
/// contacts, joints and islands on the spot: some 150 ms in the middle of a run. A throwaway world with a jointed
/// pair and a ball falling onto a floor is stepped once per process and solve mode, when the first physics world of that mode is made, so that happens
/// while the game loads.
/// </summary>
internal static class SolverWarmup
{
    private const int Steps = 40;

    private static readonly Lazy<bool> regular = new(() => Run(SolveMode.Regular));
    private static readonly Lazy<bool> deterministic = new(() => Run(SolveMode.Deterministic));

    /// <summary>Compiles the solver for the mode a new world will step in, the first time that mode is asked for.</summary>
    public static void Ensure(bool deterministicMode) => _ = deterministicMode ? deterministic.Value : regular.Value;

    private static bool Run(SolveMode mode)
    {
        using var world = new World { SolveMode = mode };
        var floor = world.CreateRigidBody();
        floor.AddShape(new TransformedShape(new BoxShape(4, 1, 4), new JVector(0, -0.5f, 0)));
        floor.MotionType = MotionType.Static;
        var upper = Dynamic(world, new BoxShape(0.4f), new JVector(0, 1.5f, 0));
        var lower = Dynamic(world, new CapsuleShape(0.15f, 0.4f), new JVector(0.3f, 0.6f, 0));
        Dynamic(world, new SphereShape(0.2f), new JVector(-0.5f, 0.3f, 0.2f));
        var anchor = new JVector(0.15f, 1.05f, 0);
        var axis = JVector.UnitY;
        world.CreateConstraint<BallSocket>(upper, lower).Initialize(anchor);
        world.CreateConstraint<ConeLimit>(upper, lower).Initialize(axis, AngularLimit.FromDegree(0, 45));
        world.CreateConstraint<TwistAngle>(upper, lower).Initialize(axis, axis, AngularLimit.FromDegree(-30, 30));
        for (var i = 0; i < Steps; i++)
        {
            world.Step(1 / 50f, multiThread: false);
            // as a floor that slides under them does
            upper.ClearContactCache();
        }
        return true;
    }

    private static RigidBody Dynamic(World world, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new TransformedShape(shape, JVector.Zero));
        body.Position = position;
        body.Velocity = new JVector(0.5f, 0, 0.2f);
        body.AngularVelocity = new JVector(0, 1, 0.5f);
        return body;
    }
}
