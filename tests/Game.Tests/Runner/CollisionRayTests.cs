/*
 * Tests which objects the runner's rays meet, how far each ray reaches and what a met object
 * counts as. A test places a small box relative to a ray's origin, publishes how far the world
 * moved, and reads the runner's current collision data. The box must be in place before the
 * publish, since that is when the rays look. Origin works out the start of each ray from the
 * runner's body, so it is read once the runner has the pose being tested.
 */
using tarnwick;
using static tarnwick.CollisionData.CollisionType;

namespace Tarnwick.Game.Tests;

/// <summary>
/// The runner's fan of rays: a small box is put just inside or just beyond the reach of one ray, and the world
/// publishes a displacement so that the rays look.
/// </summary>
public sealed class CollisionRayTests : IDisposable
{
    /// <summary>
    /// Sines and cosines of the ray angles, so that the directions have length 1 and a distance
    /// along them is in metres.
    /// </summary>
    private const float Sin15 = 0.258819f;
    private const float Cos15 = 0.9659258f;
    private const float Cos30 = 0.8660254f;
    private const float Diagonal = 0.7071068f;

    private readonly TestGame game = new();
    private readonly RunnerScene scene;

    public CollisionRayTests() => scene = new RunnerScene(game);

    /// <summary>
    /// Read anew at each use, so it shows the result of the latest publish.
    /// </summary>
    private CollisionData Result => scene.Runner.collisionCheck.CurrentCollisionData;

    public static TheoryData<string, float, float, float, float> Fan => new()
    {
        // origin, direction, reach with the world moving 0.5 this frame (forward rays 0.1 + 0.3)
        { "foot", 0, 0, 1, 0.4f },
        { "foot", 0, -Sin15, Cos15, 0.1f },
        { "foot", 0, -0.5f, Cos30, 0.1f },
        { "foot", -1, 0, 0, 0.2f },
        { "foot", 1, 0, 0, 0.2f },
        { "pelvis", 0, 0, 1, 0.4f },
        { "pelvis", -1, 0, 0, 0.2f },
        { "pelvis", 1, 0, 0, 0.2f },
        { "head", 0, 0, 1, 0.4f },
        { "head", 0, Diagonal, Diagonal, 0.1f },
        { "head", -1, 0, 0, 0.2f },
        { "head", 1, 0, 0, 0.2f },
        { "chest", 0, Sin15, Cos15, 0.1f },
        { "chest", 0, -Sin15, Cos15, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Fan))]
    public void EachRayMeetsWhatIsWithinItsReachOnly(string origin, float dx, float dy, float dz, float reach)
    {
        game.RunFrames(1, RunnerScene.Frame);
        var from = Origin(origin);
        var direction = new Vector3(dx, dy, dz);
        // The box is 0.04 wide, so its faces are 0.02 from its centre. With the centre 0.03 short
        // of the reach, the ray ends inside or past the box.
        var box = SmallBox(RunnerRig.Obstacle, from + direction * (reach - 0.03f));
        RunnerScene.Publish(0.5f);
        Assert.Equal((NonLethal, box), (Result.collisionType, Result.sceneObject));

        // Now the near face lies just past the reach. This holds for the slanted rays too: at 45
        // degrees the face is about 0.028 from the centre along the ray, still less than 0.03.
        box.Transform.Position = from + direction * (reach + 0.03f);
        RunnerScene.Publish(0.5f);
        // Only the type is checked, because a miss leaves the object from the earlier hit in
        // place.
        Assert.Equal(NoCollision, Result.collisionType);
    }

    /// <summary>
    /// At rest a forward ray reaches 0.1, and that holds up to a border between 0.079 and 0.08.
    /// From there the reach is 0.1 plus the displacement less 0.2: 0.5 gives 0.4, 0.15 gives 0.05,
    /// and 0.08 falls below zero, so nothing is met.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.09f, true)]
    [InlineData(0.05f, 0.11f, false)]
    [InlineData(0.079f, 0.09f, true)]
    [InlineData(0.5f, 0.39f, true)]
    [InlineData(0.5f, 0.41f, false)]
    // from the border up to 0.2 the forward rays are shorter than at rest, down to nothing
    [InlineData(0.15f, 0.04f, true)]
    [InlineData(0.15f, 0.06f, false)]
    [InlineData(0.08f, 0.01f, false)]
    public void ForwardRaysReachFurtherTheFurtherTheWorldMoved(float displacement, float face, bool met)
    {
        game.RunFrames(1, RunnerScene.Frame);
        // Half the box's width is added, so that 'face' is the distance to the near side and not
        // to the centre.
        var box = SmallBox(RunnerRig.Obstacle, Origin("pelvis") + new Vector3(0, 0, face + 0.02f));
        RunnerScene.Publish(displacement);
        Assert.Equal(met ? (NonLethal, box) : (NoCollision, null), (Result.collisionType, Result.sceneObject));
    }

    [Theory]
    [InlineData(false, "pelvis", 0, 0, 1, true)]
    [InlineData(true, "pelvis", 0, 0, 1, false)]
    [InlineData(true, "pelvis", 1, 0, 0, true)]
    [InlineData(true, "head", 0, 0, 1, true)]
    [InlineData(true, "foot", 0, 0, 1, true)]
    [InlineData(true, "chest", 0, Sin15, Cos15, true)]
    public void WhileSlidingThePelvisLooksOnlySideways(bool sliding, string origin, float dx, float dy, float dz, bool met)
    {
        scene.Running();
        if (sliding) scene.Press(ControlsAction.Down);
        Assert.Equal(sliding, scene.Runner.IsSlide);
        // Placed after the slide has begun, so the box stands at the sliding body's points. At
        // 0.07 it is within the shortest reach in the fan, 0.1, so only a ray that is switched off
        // can miss it.
        var box = SmallBox(RunnerRig.Obstacle, Origin(origin) + new Vector3(dx, dy, dz) * 0.07f);
        RunnerScene.Publish(0.5f);
        Assert.Equal(met ? NonLethal : NoCollision, Result.collisionType);
        // Nothing has been met before in this test, so a miss can't leave the box behind as the
        // last object.
        Assert.Equal(met, Result.sceneObject == box);
    }

    /// <summary>
    /// A layer can be in more than one mask. Lethal is tried first, then non-lethal, then item, so
    /// layer 9 in all three is lethal; layer 11 is in none and counts as no collision.
    /// </summary>
    public static TheoryData<int[], int[], int[], int, CollisionData.CollisionType> Layers => new()
    {
        // lethal layers, non-lethal layers, item layers, layer of the object, what it counts as
        { [9], [9], [], 9, Lethal },
        { [9], [9], [9], 9, Lethal },
        { [], [10], [10], 10, NonLethal },
        { [9], [10], [15], 15, CollisionData.CollisionType.Item },
        { [9], [10], [15], 11, NoCollision },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void AnObjectCountsAsTheFirstMaskItsLayerIsIn(int[] lethal, int[] obstacle, int[] item, int layer, CollisionData.CollisionType type)
    {
        var check = scene.Runner.collisionCheck;
        // The masks are replaced before the box is placed, so the result depends on the row's
        // layers and not on the rig's.
        check.lethalObstacleMask = Mask(lethal);
        check.obstacleMask = Mask(obstacle);
        check.itemMask = Mask(item);
        game.RunFrames(1, RunnerScene.Frame);
        SmallBox(layer, Origin("head") + new Vector3(0, 0, 0.07f));
        RunnerScene.Publish(0.5f);
        Assert.Equal(type, Result.collisionType);
    }

    [Fact]
    public void AMissAfterAHitKeepsTheObjectLastMet()
    {
        game.RunFrames(1, RunnerScene.Frame);
        Assert.Equal((NoCollision, null), (Result.collisionType, Result.sceneObject));
        var box = SmallBox(RunnerRig.Lethal, Origin("head") + new Vector3(0, 0, 0.07f));
        RunnerScene.Publish(0.5f);
        Assert.Equal((Lethal, box), (Result.collisionType, Result.sceneObject));

        box.Transform.Position += new Vector3(0, 0, 5);
        RunnerScene.Publish(0.5f);
        // The type goes back to no collision but the object stays, so code that reads the object
        // has to look at the type first.
        Assert.Equal((NoCollision, box), (Result.collisionType, Result.sceneObject));
    }

    public void Dispose() => game.Dispose();

    private static SceneObject SmallBox(int layer, Vector3 center) => RunnerScene.Box(layer, center, new Vector3(0.04f));

    /// <summary>
    /// Sets one bit for each layer: layer 9 gives 512, and an empty list gives 0, which matches no
    /// layer.
    /// </summary>
    private static int Mask(int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    /// <summary>Where a ray starts; the foot rays start between the feet, at the pelvis's x and z, raised by the foot offset.</summary>
    private Vector3 Origin(string name)
    {
        var check = scene.Runner.collisionCheck;
        return name switch
        {
            "foot" => new Vector3(check.pelvisTransform.Position.X, (check.leftFootTransform.Position.Y + check.rightFootTransform.Position.Y) / 2,
                check.pelvisTransform.Position.Z) + check.footOffset,
            "pelvis" => check.pelvisTransform.Position,
            "head" => check.headTransform.Position,
            _ => check.chestTransform.Position,
        };
    }
}
