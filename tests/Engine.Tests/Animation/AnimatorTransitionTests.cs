/*
 * Checks how parameters, exit times and direct Play calls move an Animator between states. The
 * constructor builds one graph for the tests: Idle and Run loop and follow the Moving bool, Jump
 * leads from Run and back, and Hit can be entered from any state and returns to Idle. Parameters
 * are set between frames and take effect in the next scene.Run, while Play switches at once.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : IDisposable
{
    private readonly AnimationScene scene = new();
    private readonly Animator animator;

    public AnimatorTransitionTests()
    {
        var c = new AnimatorController("guy");
        c.AddBool("Moving");
        c.AddTrigger("Jump");
        c.AddTrigger("Hit");
        // The first state added is the one the animator starts in, so tests that never call Play
        // begin in Idle.
        var idle = c.AddState("Idle", AnimationScene.Hold("guy_idle", 1, "", Vector3.Zero, loop: true));
        var run = c.AddState("Run", AnimationScene.Hold("guy_run", 0.5f, "", Vector3.UnitZ, loop: true));
        var jump = c.AddState("Jump", AnimationScene.Hold("guy_jump", 0.4f, "", Vector3.UnitY));
        var hit = c.AddState("Hit", AnimationScene.Hold("guy_hit", 0.3f, "", -Vector3.UnitZ));
        idle.AddTransition(run).If("Moving");
        run.AddTransition(idle).IfNot("Moving");
        run.AddTransition(jump).If("Jump");
        jump.AddTransition(run).AtExitTime();
        hit.AddTransition(idle).AtExitTime();
        // A fade of 0.05 s lasts three frames at 60 per second, so one frame after the trigger it
        // is still under way.
        c.AddAnyStateTransition(hit, 0.05f).If("Hit");

        animator = new SceneObject("Guy").AddComponent<Animator>();
        animator.Controller = c;
    }

    [Theory]
    [InlineData(true, "Run", "Jump", "Jump")]
    [InlineData(false, "Idle", "Moving", "Run")]
    [InlineData(true, "Jump", "Hit", "Hit")]
    [InlineData(false, "Idle", "Hit", "Hit")]
    public void SettingAParameterTakesItsTransitionInTheSameFrame(bool moving, string from, string parameter, string expected)
    {
        // Moving is set before Play because Run leaves for Idle as soon as Moving is false. The
        // three frames are 0.05 s, too short for Jump to reach its exit time at 0.4 s.
        animator.SetBool("Moving", moving);
        animator.Play(from);
        scene.Run(3);
        Assert.Equal(from, animator.CurrentStateName);

        if (parameter == "Moving") animator.SetBool(parameter, true);
        else animator.SetTrigger(parameter);
        scene.Run(1);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.True(animator.IsInTransition);
    }

    [Fact]
    public void ABoolTurningFalseLeavesTheStateItHolds()
    {
        animator.SetBool("Moving", true);
        scene.Run(1);
        Assert.True(animator.IsInState("Run"));

        // The hash from StringToHash addresses the same parameter as the name does.
        animator.SetBool(Animator.StringToHash("Moving"), false);
        scene.Run(1);

        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.GetBool("Moving"));
    }

    /// <summary>
    /// 22 frames are 0.367 s, and 0.367 / 0.4 gives a normalized time of 0.917. Four more frames
    /// reach 0.433 s, past the end of the clip. Moving is on so that Run holds once it is entered.
    /// </summary>
    [Fact]
    public void AOneShotStateLeavesAtTheEndOfItsClip()
    {
        animator.SetBool("Moving", true);
        animator.Play("Jump");

        scene.Run(22); // 0.367 s of a 0.4 s clip
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.InRange(animator.NormalizedTime, 0.9f, 0.93f);

        scene.Run(4);
        Assert.Equal("Run", animator.CurrentStateName);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatUsesIt()
    {
        animator.SetBool("Moving", true);
        animator.Play("Run");
        animator.SetTrigger("Jump");
        scene.Run(1);
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.False(animator.GetBool("Jump"));

        scene.Run(30); // the jump ends and returns to the run, which does not jump again
        Assert.Equal("Run", animator.CurrentStateName);
    }

    /// <summary>
    /// An unused trigger stays set over frames. Once Moving leads from Idle to Run, the waiting
    /// Jump is taken from there within the three frames. Setting the trigger to false withdraws it,
    /// and Run remains.
    /// </summary>
    [Theory]
    [InlineData(false, "Jump")]
    [InlineData(true, "Run")]
    public void ATriggerWaitsForATransitionUnlessWithdrawn(bool withdraw, string expected)
    {
        animator.SetTrigger("Jump"); // nothing leaves Idle on a jump
        scene.Run(5);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("Jump"));

        if (withdraw) animator.SetBool("Jump", false);
        animator.SetBool("Moving", true);
        scene.Run(3);

        Assert.Equal(expected, animator.CurrentStateName);
    }

    /// <summary>
    /// The second Hit arrives while Hit is the current state. A restart would put the normalized
    /// time back near zero, so a value above the one read before shows the clip went on.
    /// </summary>
    [Fact]
    public void AnyStateTransitionDoesNotRestartTheStateItLeadsTo()
    {
        animator.SetTrigger("Hit");
        scene.Run(6);
        var time = animator.NormalizedTime;

        animator.SetTrigger("Hit");
        scene.Run(1);

        Assert.Equal("Hit", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > time);
    }

    /// <summary>
    /// Play during a fade drops the fade as well. The exact UnitY position a frame later shows that
    /// nothing of Hit's pose is still mixed in.
    /// </summary>
    [Fact]
    public void PlayJumpsIntoAStateAtOnceWithoutAFade()
    {
        animator.SetTrigger("Hit");
        scene.Run(1);
        Assert.True(animator.IsInTransition);

        animator.Play("Jump");

        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.Equal(0, animator.NormalizedTime);
        Assert.False(animator.IsInTransition);
        scene.Run(1);
        Assert.Equal(Vector3.UnitY, animator.Transform.LocalPosition);
    }

    [Fact]
    public void PlayingAnUnknownStateWarnsAndKeepsTheCurrentOne()
    {
        animator.Play("Fly");

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(["Guy: animator has no state \"Fly\""], scene.Warnings);
    }

    /// <summary>
    /// Setting an unknown parameter does not throw, and reading one gives false.
    /// </summary>
    [Fact]
    public void UndeclaredParametersAreIgnored()
    {
        animator.SetTrigger("Kick");
        animator.SetBool("Kick", true);
        scene.Run(1);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Kick"));
    }

    public void Dispose() => scene.Dispose();
}
