/*
 * Checks which clocks obey Time.TimeScale: game time and physics steps follow it, while unscaled
 * time and animators set to use it run on. It also covers the clamping of long frames and the
 * window's focus flag. The tests step one TestHost by hand and compare the clocks before and
 * after.
 */
using Engine.Animation;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Core;

public sealed class TimeScaleTests : IDisposable
{
    private readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// 30 frames are half a second of real time. 25 steps in 0.5 seconds make 0.02 seconds a step,
    /// so half speed gives 12.5; hence the leeway of one step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 25)]
    [InlineData(0.5f, 0.25f, 12)]
    [InlineData(0f, 0f, 0)]
    public void Game_time_and_physics_follow_the_scale_while_unscaled_time_runs_on(float scale, float gameSeconds, int steps)
    {
        var probe = new SceneObject("Probe").AddComponent<StepCounter>();
        test.Frames();
        var before = (test.Host.Clock.Time, test.Host.Clock.UnscaledTime, probe.Steps);

        Time.TimeScale = scale;
        test.Frames(30);

        Assert.Equal(gameSeconds, test.Host.Clock.Time - before.Time, 3);
        Assert.Equal(0.5f, test.Host.Clock.UnscaledTime - before.UnscaledTime, 3);
        Assert.InRange(probe.Steps - before.Steps, steps - 1, steps + 1);
    }

    [Fact]
    public void A_long_frame_counts_in_full_unscaled_and_clamped_in_game_time()
    {
        test.Host.RunFrame(2.5f);

        Assert.Equal(2.5f, Time.UnscaledDeltaTime);
        Assert.Equal(GameHost.MaxFrameTime, Time.DeltaTime);
    }

    /// <summary>
    /// At scale 0 the animator on game time never leaves alpha 0, while the other completes the
    /// fade within the half second.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void An_animator_on_unscaled_time_plays_while_game_time_stands_still(bool unscaled, float alpha)
    {
        var panel = RectTransform.Create("Panel", Canvas.Create("UI").Transform);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = PanelClips.SlideAndFade(panel, new Vector2(0, 100), 0.2f);
        animator.UnscaledTime = unscaled;
        test.Frames();

        Time.TimeScale = 0;
        animator.SetTrigger(PanelClips.Show);
        test.Frames(30);

        Assert.Equal(alpha, group.Alpha, 2);
    }

    /// <summary>
    /// With no change pushed the window counts as focused; otherwise the last change decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, false)]
    [InlineData(new[] { false, true }, true)]
    [InlineData(new bool[0], true)]
    public void The_focus_flag_follows_the_window(bool[] changes, bool focused)
    {
        foreach (var gained in changes)
        {
            test.Input.Push(InputEvent.Focus(gained));
            test.Frames();
        }

        Assert.Equal(focused, test.Host.Input.HasFocus);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }
}
