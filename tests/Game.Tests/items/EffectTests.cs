/*
 * Tries out small scene components in a headless host, by enabling them, running frames or calling
 * them, and checks the resulting positions, speeds, active flags, log entries and opened
 * addresses. The pusher tests share the Piece helper, which sets up an inactive object and
 * activates it last, because FxPush throws its body at the moment it is enabled. Several
 * components draw at random, so their tests repeat the draw and check limits, not exact values.
 */
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Tarnwick;
using Vessiq.Game.Fx;

namespace Tarnwick.Game.Tests.Items;

/// <summary>The small effect components: the pusher, the random variant, the delayed destroy, the force box and the web link.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the second row forward (0, 0, 1) is added to the angle (0, 1, 0). The sum (0, 1, 1) has
    /// length √2, so it normalises to 0.7071 on both axes, and a force of 5 makes that about 3.54
    /// each.
    /// </summary>
    public static TheoryData<bool, Vector3> Throws => new()
    {
        { false, new Vector3(0, 5, 0) },
        // facing +z: up and forward, normalised
        { true, new Vector3(0, 0.70710677f, 0.70710677f) * 5 },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void APushWithoutRandomRangesThrowsAlongItsAngleEveryTimeItIsEnabledFromWhereItStarted(bool useForward, Vector3 velocity)
    {
        var (piece, push, body) = Piece(new Vector3(1, 2, 3), fill: p =>
        {
            p.angle = new Vector3(0, 1, 0);
            // Equal ends take the chance out of the draw, so the velocity can be compared with a
            // fixed one.
            p.forceRange = new FxPush.RangeData { min = 5, max = 5 };
            p.useForward = useForward;
        });
        Near(velocity, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        game.RunFrames(20);
        // Makes sure the piece has flown off, or the return to its start below would prove
        // nothing.
        Assert.NotEqual(new Vector3(1, 2, 3), piece.Transform.Position);
        piece.SetActive(false);
        piece.SetActive(true);

        Assert.Equal(new Vector3(1, 2, 3), piece.Transform.Position);
        Assert.Equal(Quaternion.Identity, piece.Transform.Rotation);
        Near(velocity, body.Velocity);
        Assert.Equal(new Vector3(1, 2, 3), push.buffPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePoseIsKeptInTheParentsSpaceOrTheWorlds(bool local)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        // The piece starts at world z 10 under a parent at z 10, so its local z is 0. Once the
        // parent moves to z 4, a pose kept in the parent's space comes back at z 4, and one kept
        // in the world's at z 10.
        var (piece, _, _) = Piece(new Vector3(0, 1, 10), parent, p => p.locakPosition = local);
        piece.SetActive(false);

        parent.Transform.Position = new Vector3(0, 0, 4);
        piece.SetActive(true);

        Assert.Equal(local ? new Vector3(0, 1, 4) : new Vector3(0, 1, 10), piece.Transform.Position);
    }

    [Fact]
    public void RandomRangesGiveSpeedsAndSpinsWithinThem()
    {
        for (var i = 0; i < 20; i++)
        {
            var (_, _, body) = Piece(Vector3.Zero, fill: p =>
            {
                p.angle = Vector3.UnitY;
                // The y range is zero, so the upward part of the angle survives whatever x and z
                // are drawn; the velocity must therefore point up.
                p.angleRange = new FxPush.RangeAngle { min = new Vector3(-1, 0, -1), max = new Vector3(1, 0, 1) };
                p.forceRange = new FxPush.RangeData { min = 2, max = 4 };
                p.rotateRange = new FxPush.RangeDataXYZ { xMin = -1, xMax = 1, yMin = 3, yMax = 3, zMin = 0, zMax = 2 };
            });
            // Holds only if the direction is normalised after the draw: (1, 1, 1) left as it is
            // would turn a force of 4 into a speed of about 6.9. The small margin allows for
            // rounding.
            Assert.InRange(body.Velocity.Length(), 2 - 1e-4f, 4 + 1e-4f);
            Assert.True(body.Velocity.Y > 0);
            Assert.InRange(body.AngularVelocity.X, -1, 1);
            Assert.Equal(3, body.AngularVelocity.Y);
            Assert.InRange(body.AngularVelocity.Z, 0, 2);
        }
    }

    [Fact]
    public void APushWithoutABodyIsAnAuthoringError()
    {
        var o = new SceneObject("Spark");
        o.AddComponent<FxPush>();
        // No frame has run, so the error must be logged as the component is added.
        Assert.Contains((LogLevel.Error, "Spark (FxPush): needs a Rigidbody on the same object!"), game.Host.Log.Captured);
    }

    [Fact]
    public void ARandomChildShowsExactlyOneVariantAndLeavesShowAlone()
    {
        for (var i = 0; i < 10; i++)
        {
            var root = new SceneObject("Fx");
            var show = new SceneObject("show", root.Transform);
            // Switched off beforehand; the next test leaves it on, so together they show that
            // neither setting is touched.
            show.SetActive(false);
            var variants = new[] { "a", "b", "c" }.Select(n => new SceneObject(n, root.Transform)).ToArray();
            root.AddComponent<FxRandomChild>();
            game.RunFrames(1);
            Assert.False(show.ActiveSelf);
            Assert.Single(variants, v => v.ActiveSelf);
        }
    }

    [Fact]
    public void ARandomChildWithOnlyShowChildrenChangesNothing()
    {
        var root = new SceneObject("Fx");
        var show = new SceneObject("show", root.Transform);
        root.AddComponent<FxRandomChild>();
        // With no variant to choose from, the component must neither fail nor fall back on hiding
        // "show".
        game.RunFrames(1);
        Assert.True(show.ActiveSelf);
    }

    [Theory]
    [InlineData(null, 2f)]
    [InlineData(4f, 4f)]
    public void ADelayedDestroyRemovesItsObjectAndChildrenAfterItsDelay(float? delay, float seconds)
    {
        var o = new SceneObject("Debris");
        var child = new SceneObject("Piece", o.Transform);
        var destroy = o.AddComponent<DestroyWithDelay>();
        // A null delay leaves the component's own default in place, which the first row expects to
        // be 2 seconds.
        if (delay is { } d) destroy.Delay = d;
        game.RunFrames(1);

        // For 2 seconds this runs 1.9 × 60 = 114 frames, when the object must still exist; 7 more
        // make 121, about 2.02 seconds, just past the delay.
        game.RunFrames((int)MathF.Round((seconds - 0.1f) / TestGame.FrameTime));
        Assert.False(o.IsDestroyed);
        game.RunFrames(7);
        Assert.True(o.IsDestroyed);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void ADelayedDestroyDisabledInTimeLeavesItsObject()
    {
        var o = new SceneObject("Debris");
        o.AddComponent<DestroyWithDelay>();
        game.RunFrames(60);
        // Half of the 2 seconds has passed. The object then outlives 120 frames switched off and
        // 180 switched on again, so disabling cancels the countdown and enabling does not start a
        // new one.
        o.SetActive(false);
        game.RunFrames(120);
        o.SetActive(true);
        game.RunFrames(180);
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void AForceBoxDrawsWithinItsCornersAndAFlatBoxGivesItsCorner()
    {
        var force = new SceneObject("Weapon").AddComponent<ForceConst>();
        // With both corners equal the box is a single point, so the result is exact.
        force.directionMin = force.directionMax = new Vector3(0, 3, 1);
        Assert.Equal(new Vector3(0, 3, 1), force.Direction);

        force.directionMin = new Vector3(-1, 0, 2);
        force.directionMax = new Vector3(1, 0, 4);
        // Direction draws anew on each read, which is why it is read 50 times here.
        var draws = Enumerable.Range(0, 50).Select(_ => force.Direction).ToList();
        Assert.All(draws, v => Assert.True(v.X is >= -1 and <= 1 && v.Y == 0 && v.Z is >= 2 and <= 4, v.ToString()));
        Assert.True(draws.Distinct().Count() > 40);
    }

    [Fact]
    public void AWebLinkOpensItsAddressThroughTheHostsOpener()
    {
        var link = new SceneObject("Link").AddComponent<Fx_Url>();
        Assert.Equal("url", link.url);
        link.url = "https://tarnwick.example/news";

        link.Hit();

        // The cast relies on the headless host using an opener that records addresses.
        Assert.Equal(["https://tarnwick.example/news"], ((RecordingUrlOpener)game.Host.UrlOpener).Opened);
    }

    private static (SceneObject Piece, FxPush Push, Rigidbody Body) Piece(Vector3 at, SceneObject? parent = null, Action<FxPush>? fill = null)
    {
        var piece = new SceneObject("Piece", parent?.Transform);
        piece.SetActive(false);
        piece.Transform.Position = at;
        var body = piece.AddComponent<Rigidbody>();
        // Without gravity the velocity after activation is the throw alone.
        body.UseGravity = false;
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
        var push = piece.AddComponent<FxPush>();
        // The settings must be in place before activation, which triggers the throw.
        fill?.Invoke(push);
        piece.SetActive(true);
        return (piece, push, body);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
