/*
 * Checks when clip events fire and which component methods they call. Each test puts a clip with
 * named events on an Animator, runs fixed-length frames through the scene, then reads the log kept
 * by Calls or the warnings captured by the host. xUnit builds a new instance per test, so no log
 * carries over.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests : IDisposable
{
    private readonly AnimationScene scene = new();
    private readonly SceneObject guy = new("Zombie");
    private readonly Calls calls;

    public AnimationEventTests() => calls = guy.AddComponent<Calls>();

    /// <summary>
    /// A looping 0.5 s clip run for 140 frames covers 2.33 s, so an event at 0.25 s comes up at
    /// 0.25, 0.75, 1.25, 1.75 and 2.25 s: five calls. In the last row a single 0.1 s frame crosses
    /// 0.01, 0.05 and 0.09 s: three calls.
    /// </summary>
    public static TheoryData<bool, float, float, float, int, int> Passes => new()
    {
        // loop, clip length, event time, frame seconds, frames, calls expected
        { false, 1, 0.5f, AnimationScene.Frame, 120, 1 },
        { false, 1, 0, AnimationScene.Frame, 120, 1 },
        { false, 1, 1, AnimationScene.Frame, 120, 1 },
        { true, 0.5f, 0.25f, AnimationScene.Frame, 140, 5 },
        { true, 0.5f, 0, AnimationScene.Frame, 140, 5 },
        { true, 0.5f, 0.5f, AnimationScene.Frame, 140, 5 },
        { true, 0.5f, 0.25f, 1f / 64, 150, 5 }, // frames land exactly on each event
        { false, 0.05f, 0.02f, 0.1f, 3, 1 },   // one frame jumps past the event and the end
        { true, 0.04f, 0.01f, 0.1f, 1, 3 },    // one frame covers three passes
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void AnEventFiresOncePerPass(bool loop, float length, float at, float frameSeconds, int frames, int expected)
    {
        Play(new AnimationClip("zombie_attack", length, loop).AddEvent(at, nameof(Calls.PlayAttack)));

        scene.Run(frames, frameSeconds);

        Assert.Equal(expected, calls.Log.Count(c => c == "PlayAttack"));
    }

    /// <summary>
    /// The last event hands a string to PlayHit, which takes no parameter: the method is still
    /// called and the argument is dropped.
    /// </summary>
    [Fact]
    public void EventsReachEveryComponentWithTheMethodAndPassTheirArgument()
    {
        var second = guy.AddComponent<Calls>();
        Play(new AnimationClip("zombie_hit", 1)
            .AddEvent(0.1f, nameof(Calls.PlayHit))
            .AddEvent(0.2f, nameof(Calls.Say), "grr")
            .AddEvent(0.3f, nameof(Calls.Volume), 0.5f)
            .AddEvent(0.4f, nameof(Calls.Count), 3)
            .AddEvent(0.5f, nameof(Calls.PlayHit), "ignored"));

        scene.Run(60);

        string[] expected = ["PlayHit", "Say grr", "Volume 0.5", "Count 3", "PlayHit"];
        Assert.Equal(expected, calls.Log);
        Assert.Equal(expected, second.Log);
    }

    /// <summary>
    /// In 120 frames the loop passes the event four times, yet one warning is expected, so the
    /// report must not repeat with the passes.
    /// </summary>
    [Fact]
    public void AnEventWithoutAReceiverIsReportedOnceWhenBound()
    {
        Play(new AnimationClip("zombie_idle", 0.5f, loop: true).AddEvent(0.1f, "Growl"));

        scene.Run(120);

        Assert.Equal(["Zombie: event \"Growl\" of clip \"zombie_idle\" has no receiver"], scene.Warnings);
    }

    /// <summary>
    /// Both events sit at 0.1 s and come due in the same frame. Leave switches to Idle during
    /// delivery, so PlayHit, next in line, must not be called.
    /// </summary>
    [Fact]
    public void AHandlerThatPlaysAnotherStateStopsTheRestOfTheOldClipsEvents()
    {
        var c = new AnimatorController();
        c.AddState("Attack", new AnimationClip("attack", 1).AddEvent(0.1f, nameof(Calls.Leave)).AddEvent(0.1f, nameof(Calls.PlayHit)));
        c.AddState("Idle", new AnimationClip("idle", 1));
        var animator = guy.AddComponent<Animator>();
        animator.Controller = c;
        calls.OnLeave = () => animator.Play("Idle");

        scene.Run(30);

        Assert.Equal(["Leave"], calls.Log);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    private void Play(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("State", clip);
        guy.AddComponent<Animator>().Controller = c;
    }

    private sealed class Calls : Component
    {
        public List<string> Log { get; } = [];

        public Action? OnLeave { get; set; }

        public void PlayAttack() => Log.Add("PlayAttack");

        public void PlayHit() => Log.Add("PlayHit");

        public void Say(string text) => Log.Add("Say " + text);

        /// <summary>
        /// The invariant culture keeps 0.5 from being logged as "0,5" where the decimal sign is a
        /// comma.
        /// </summary>
        public void Volume(float volume) => Log.Add("Volume " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Count(int count) => Log.Add("Count " + count);

        public void Leave()
        {
            Log.Add("Leave");
            OnLeave?.Invoke();
        }
    }

    public void Dispose() => scene.Dispose();
}
