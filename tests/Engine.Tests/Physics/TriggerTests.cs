/*
 * Checks when trigger entries are reported, and to whom. Two channels are watched: EnterRecorder
 * components, which hear for the object they sit on, and the TriggerEntered stream of a single
 * collider. Most tests build a Pass once their host is current, move its sensor through the post
 * with one physics step per frame, and then count what both channels collected. The last test uses
 * a falling body instead.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A trigger on layer 5 that a test slides along x through a post at x = 0 (layer 6).</summary>
    private sealed class Pass
    {
        /// <summary>
        /// The recorders and subscriptions are in place before the first frame, so no entry is
        /// missed. The post is solid unless postIsTrigger is set.
        /// </summary>
        public Pass(bool postIsTrigger = false)
        {
            Sensor = Box("sensor", new Vector3(-3, 0, 0), Vector3.One, layer: 5, trigger: true);
            Post = Box("post", Vector3.Zero, Vector3.One, layer: 6, trigger: postIsTrigger);
            SensorCalls = Sensor.AddComponent<EnterRecorder>();
            PostCalls = Post.AddComponent<EnterRecorder>();
            Sensor.GetComponent<BoxCollider>()!.TriggerEntered.Subscribe(Stream.Add);
            Post.GetComponent<BoxCollider>()!.TriggerEntered.Subscribe(PostStream.Add);
        }

        public SceneObject Sensor { get; }
        public SceneObject Post { get; }
        public EnterRecorder SensorCalls { get; }
        public EnterRecorder PostCalls { get; }
        public List<Collider> Stream { get; } = [];
        public List<Collider> PostStream { get; } = [];

        /// <summary>Moves the sensor from x = -3 to x = 3 and back, 0.25 m per frame, one step per frame.</summary>
        public void ThereAndBack(GameHost host)
        {
            for (var i = 0; i <= 48; i++)
            {
                // 49 frames, with x = 3 at i = 24 and x = -3 again at i = 48. Both boxes are 1 m
                // wide, so they overlap while x is between -1 and 1: seven frames each way, from
                // -0.75 to 0.75.
                var x = i <= 24 ? -3 + i * 0.25f : 3 - (i - 24) * 0.25f;
                Sensor.Transform.Position = new Vector3(x, 0, 0);
                host.RunFrame(GameHost.FixedStep);
            }
        }
    }

    [Fact]
    public void EnterComesOncePerContactBeginToBothObjectsAndTheStream()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pass = new Pass();

        pass.ThereAndBack(host);

        // In and out twice: the sensor overlaps the post for several frames each way.
        Assert.Equal(2, pass.SensorCalls.Entered.Count);
        Assert.All(pass.SensorCalls.Entered, c => Assert.Equal("post", c.Name));
        Assert.Equal(2, pass.PostCalls.Entered.Count);
        Assert.All(pass.PostCalls.Entered, c => Assert.Equal("sensor", c.Name));
        Assert.Equal(2, pass.Stream.Count);
        Assert.Empty(pass.PostStream); // the post is solid: only the trigger's stream fires
    }

    /// <summary>
    /// With two triggers each collider's own stream fires, but a pass still counts as one entry per
    /// side: two passes give 2, not 4.
    /// </summary>
    [Fact]
    public void TwoTriggersMeetOnceAndBothStreamsHearIt()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pass = new Pass(postIsTrigger: true);

        pass.ThereAndBack(host);

        Assert.Equal(2, pass.Stream.Count);
        Assert.Equal(2, pass.PostStream.Count);
        Assert.Equal(2, pass.SensorCalls.Entered.Count);
        Assert.Equal(2, pass.PostCalls.Entered.Count);
    }

    [Fact]
    public void LayersTheMatrixSeparatesNeverTrigger()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        // Set before the boxes exist, and as (6, 5) while the check below reads (5, 6): the order
        // of the two layers must not matter.
        host.Physics.SetLayerCollision(6, 5, false);
        var pass = new Pass();

        pass.ThereAndBack(host);

        Assert.False(host.Physics.GetLayerCollision(5, 6));
        // Another pair that includes layer 5 still collides, so switching off one pair leaves the
        // rest of the layer alone.
        Assert.True(host.Physics.GetLayerCollision(5, 5));
        Assert.Empty(pass.SensorCalls.Entered);
        Assert.Empty(pass.PostCalls.Entered);
        Assert.Empty(pass.Stream);
    }

    [Fact]
    public void ASwitchedOffColliderEntersAgainWhenSwitchedOn()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pass = new Pass();
        pass.Sensor.Transform.Position = Vector3.Zero;
        host.RunFrame(GameHost.FixedStep);
        // The second frame finds the boxes still overlapping and must add no entry.
        host.RunFrame(GameHost.FixedStep);
        Assert.Single(pass.Stream);

        var post = pass.Post.GetComponent<BoxCollider>()!;
        // Switched off and on with no frame between, which must still end the old contact and let
        // a new one begin.
        post.Enabled = false;
        post.Enabled = true;
        host.RunFrame(GameHost.FixedStep);
        host.RunFrame(GameHost.FixedStep);

        // One entry from before the switch and one after it; the second frame after it adds none.
        Assert.Equal(2, pass.Stream.Count);
    }

    [Fact]
    public void ATriggerOnADynamicBodyFallingOntoStaticGroundEntersOnce()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var ground = Ground();
        var groundCalls = ground.AddComponent<EnterRecorder>();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var sensor = ball.AddComponent<SphereCollider>();
        // Larger than the solid sphere, so it reaches the ground first, with the ball's centre at
        // 0.4, and still reaches 0.15 into it when the ball rests at 0.25.
        sensor.Radius = 0.4f;
        sensor.IsTrigger = true;
        Body(ball);

        Run(host, 3);

        // The solid sphere rests on the ground; the larger trigger around it has touched the ground once.
        Assert.Equal(0.25f, ball.Transform.Position.Y, 1);
        Assert.Single(groundCalls.Entered);
        // Both spheres sit on the same object and touch the ground; the entry must name the
        // trigger, not the solid one.
        Assert.Same(sensor, groundCalls.Entered[0]);
    }
}
