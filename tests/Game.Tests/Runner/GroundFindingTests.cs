using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests;

/// <summary>The runner's look for the ground under his feet, against the sphere cast it stands for.</summary>
public sealed class GroundFindingTests
{
    public static TheoryData<string, float> Grounds => new()
    {
        // a street under all the lanes, its top at 0: the ray down the middle answers
        { "street", 0 },
        // the street ends under the sphere's rim and a step 10 cm up begins: the sphere meets the step's edge
        { "step up under the rim", 0.1f },
        // a kerb 10 cm up, its edge inside the sphere's rim: the sphere meets the kerb before the street
        { "kerb beside him", 0.1f },
        // a ramp turned up by 10 degrees: the sphere meets the slope a little ahead of its centre
        { "ramp", 0.06f },
        // a step a little below his feet: the sphere still reaches it
        { "step down", -0.2f },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void TheGroundFoundIsWhereTheSphereCastMeetsIt(string ground, float near)
    {
        using var game = new TestGame();
        var rig = new RunnerRig(game);
        Build(ground);
        var physics = new CharacterPhysics(rig.Runner, rig.Runner.myRigidbody);
        var runner = rig.Runner;

        var found = physics.FindGround();
        var length = MathF.Abs(runner.RayGroundBottom.LocalPosition.Y) + Runner.GroundCastOffset;
        Assert.True(PhysicsQueries.SphereCast(runner.RayGroundTop.Position, runner.RayGroundRadius, -Vector3.UnitY, out var sphere, length, runner.GroundMask));
        Assert.NotNull(found);
        Assert.Equal(sphere.Point.Y, found.Value.Y, 3);
        Assert.Equal(near, found.Value.Y, 1);
    }

    [Fact]
    public void NoGroundWithinReachIsNone()
    {
        using var game = new TestGame();
        var rig = new RunnerRig(game);
        Box(new Vector3(0, -2, 0), new Vector3(6, 1, 40));

        Assert.Null(new CharacterPhysics(rig.Runner, rig.Runner.myRigidbody).FindGround());
    }

    private static void Build(string ground)
    {
        switch (ground)
        {
            case "street":
                Box(new Vector3(0, -0.25f, 10), new Vector3(6, 0.5f, 40));
                break;
            case "step up under the rim":
                Box(new Vector3(0, -0.25f, -19.9f), new Vector3(6, 0.5f, 40));
                Box(new Vector3(0, -0.15f, 20.1f), new Vector3(6, 0.5f, 40));
                break;
            case "kerb beside him":
                Box(new Vector3(0, -0.25f, 10), new Vector3(6, 0.5f, 40));
                Box(new Vector3(0.9f, -0.2f, 10), new Vector3(1.5f, 0.6f, 40));
                break;
            case "ramp":
                Box(new Vector3(0, -0.2f, 0), new Vector3(1, 0.5f, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 18));
                break;
            case "step down":
                Box(new Vector3(0, -0.45f, 10), new Vector3(6, 0.5f, 40));
                break;
        }
    }

    private static void Box(Vector3 at, Vector3 size, Quaternion? turn = null)
    {
        var box = new SceneObject("Ground") { Layer = Layers.Ground };
        box.Transform.Position = at;
        box.Transform.Rotation = turn ?? Quaternion.Identity;
        box.AddComponent<BoxCollider>().Size = size;
    }
}
