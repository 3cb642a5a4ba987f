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

    [Fact]
    public void LookingForTriggersAllocatesNothingOnceTheWorldIsWarm()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pass = new Pass();
        for (var i = 0; i < 6; i++) Box("gate" + i, new Vector3(0, 0, 4 * i), Vector3.One, layer: 5, trigger: true);
        pass.ThereAndBack(host);

        // the sensor keeps moving, clear of everything, so the lookup runs every step with nothing to report
        var x = -3f;
        var bytes = AllocationProbe.Fewest(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                pass.Sensor.Transform.Position = new Vector3(x -= 0.1f, 0, 0);
                host.RunFrame(GameHost.FixedStep);
            }
        });

        Assert.Equal(0, bytes);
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

    [Theory]
    [InlineData(9.5f, "long")]
    [InlineData(-9.8f, "long")]
    [InlineData(2.5f, "long,short")]
    [InlineData(11.5f, "beyond")]
    [InlineData(14, "")]
    public void DynamicBoxesDroppedAlongTheTrackEnterTheTriggersUnderThemWhateverTheirLength(float z, string expected)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        // a long trigger reaching far ahead of where it starts, short ones on it and past it, and one out of the way
        var recorders = new[] { ("short", 2f, 1f), ("long", -10f, 20f), ("beyond", 11f, 1f), ("aside", 0f, 1f) }.Select(t =>
        {
            var trigger = Box(t.Item1, new Vector3(t.Item1 == "aside" ? 5 : 0, 0.5f, t.Item2 + t.Item3 / 2), new Vector3(1, 1, t.Item3), layer: 5, trigger: true);
            return trigger.AddComponent<EnterRecorder>();
        }).ToList();
        Ground();
        var crate = Box("crate", new Vector3(0, 3, z), new Vector3(0.3f, 0.3f, 0.3f), layer: 6);
        Body(crate);
        Run(host, 2);

        var byCrate = recorders.Select(r => (r.Name, Count: r.Entered.Count(c => c.SceneObject == crate))).ToList();
        Assert.Equal(expected, string.Join(",", byCrate.Where(r => r.Count > 0).Select(r => r.Name).Order()));
        Assert.All(byCrate, r => Assert.InRange(r.Count, 0, 1));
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

    [Theory]
    [InlineData(-3f, 0.25f, 0.25f, 0)] // slide together, apart: never meet
    [InlineData(-3f, 0.25f, 0f, 1)] // the sensor slides through the still post
    [InlineData(-3f, 0.3f, 0.05f, 1)] // both slide, the sensor faster: it catches up once
    [InlineData(0.5f, 0.25f, 0.25f, 1)] // placed touching and slid together: one enter, at placement
    public void StaticGroupsMeetOnlyWhenTheySlideAgainstEachOther(float sensorX, float sensorStep, float postStep, int enters)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var pass = new Pass();
        pass.Sensor.Transform.Position = new Vector3(sensorX, 0, 0);

        for (var i = 1; i <= 24; i++)
        {
            pass.Sensor.Transform.Position = new Vector3(sensorX + i * sensorStep, 0, 0);
            pass.Post.Transform.Position = new Vector3(i * postStep, 0, 0);
            host.RunFrame(GameHost.FixedStep);
        }

        Assert.Equal(enters, pass.Stream.Count);
        Assert.Equal(enters, pass.PostCalls.Entered.Count);
    }

    [Fact]
    public void AStreetOfTriggersSlidingAsOneIsTestedOnlyFromWhatMovesOnIt()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        var street = new SceneObject("street");
        var gates = new List<EnterRecorder>();
        for (var i = 0; i < 40; i++)
            gates.Add(Box("gate " + i, new Vector3(0, 0, 2 * i), new Vector3(3, 1, 0.2f), layer: 5, trigger: true, parent: street.Transform).AddComponent<EnterRecorder>());
        // a sign placed across the first gate rides with the street
        var sign = Box("sign", new Vector3(0, 0.5f, 0), Vector3.One, layer: 6);
        var runner = Box("runner", new Vector3(0, 0, -1), new Vector3(0.5f, 0.5f, 0.5f), layer: 7);
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        host.RunFrame(GameHost.FixedStep);
        var testsBefore = host.Physics.Counters.TriggerTests;

        // the street and the sign scroll toward -z while the runner stands: he passes the first ten gates (z = 0 to 18 slide to -20 to -2)
        for (var i = 1; i <= 100; i++)
        {
            street.Transform.Position = new Vector3(0, 0, -0.2f * i);
            sign.Transform.Position = new Vector3(0, 0.5f, -0.2f * i);
            host.RunFrame(GameHost.FixedStep);
        }

        Assert.Equal(["sign", "runner"], gates[0].Entered.Select(c => c.Name));
        for (var i = 1; i < 40; i++) Assert.Equal(i < 10 ? ["runner"] : [], gates[i].Entered.Select(c => c.Name));
        // the runner is asked about once a step; the gates and the sign never are
        Assert.Equal(100, host.Physics.Counters.TriggerTests - testsBefore);
    }
}
