/*
 * Checks that pausing a run freezes it and that it can be resumed or quit by key, gamepad, focus
 * or on-screen button. The constructor launches the whole game on a ScreensRig and lets a run get
 * under way, so each test starts from a moving runner. The tests then send input through the rig,
 * which advances frames, and read the outcome from the pause screen, the host's clock and audio,
 * and the static PlayerData figures. Those figures belong to the running game, so a test notes
 * them before it acts and compares afterwards.
 */
using Engine.Input;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class PauseTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public PauseTests()
    {
        // Enter leaves the start screen, and four seconds of running put DistanceInRound above
        // zero, which the tests need before they can tell a stopped run from one that never began.
        rig.Key(Key.Enter);
        rig.Seconds(4);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row pairs the input that pauses with the one that resumes, mixing keyboard, gamepad and
    /// loss of focus to show that either side accepts any of these devices.
    /// </summary>
    public static TheoryData<InputEvent, InputEvent> PausesAndResumes => new()
    {
        { InputEvent.KeyDown(Key.Escape), InputEvent.KeyDown(Key.Escape) },
        { InputEvent.KeyDown(Key.P), InputEvent.ButtonDown(GamepadButton.East) },
        { InputEvent.ButtonDown(GamepadButton.Start), InputEvent.KeyDown(Key.P) },
        { InputEvent.Focus(false), InputEvent.KeyDown(Key.Escape) },
        { InputEvent.Focus(false), InputEvent.ButtonDown(GamepadButton.Back) },
    };

    [Theory]
    [MemberData(nameof(PausesAndResumes))]
    public void A_run_stops_while_paused_and_goes_on_when_resumed(InputEvent pause, InputEvent resume)
    {
        var distance = PlayerData.DistanceInRound;
        Assert.True(distance > 0);

        rig.Send(pause);
        // Send has already run the frame that handled the pause, so the clock and distance read
        // here are the frozen values and must be unchanged two seconds later.
        var stoppedAt = rig.Host.Clock.Time;
        var stoppedDistance = PlayerData.DistanceInRound;
        rig.Seconds(2);

        Assert.True(rig.Pause.IsPaused);
        Assert.True(rig.Host.Audio.Paused);
        Assert.True(rig.Object("Pause Shade").ActiveSelf);
        Assert.Equal(stoppedAt, rig.Host.Clock.Time);
        Assert.Equal(stoppedDistance, PlayerData.DistanceInRound);

        // Focus comes back first, in a frame of its own, so that the rows that paused by losing
        // focus resume in a focused window.
        rig.Send(InputEvent.Focus(true), resume);
        Assert.False(rig.Pause.IsPaused);
        Assert.False(rig.Host.Audio.Paused);
        rig.Seconds(2);
        Assert.True(PlayerData.DistanceInRound > stoppedDistance);
        Assert.False(rig.Object("Pause Shade").ActiveSelf);
    }

    // the headless screen is the canvas's 1080 x 1920, y up: the button's middle is 90 units under the top
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hud_s_pause_button_pauses_and_its_click_is_no_punch_as_a_click_on_the_street_is(bool onTheButton)
    {
        var runner = rig.Component<Runner>();
        // nobody steers him: he may be getting over a crash
        for (var frame = 0; frame < 120 && runner.CurrentState != tarnwick.fsm.CharacterStates.Run; frame++) rig.Seconds(1f / 60);
        Assert.Equal(tarnwick.fsm.CharacterStates.Run, runner.CurrentState);
        var y = onTheButton ? 1920 - 90 : 900;
        rig.Send(InputEvent.PointerDown(540, y), InputEvent.PointerUp(540, y));

        Assert.Equal(onTheButton, rig.Pause.IsPaused);
        Assert.Equal(onTheButton, rig.Object("Pause Shade").ActiveSelf);
        // Press runs six more frames after resuming, which gives a click carried over from the
        // pause time to show up as a punch.
        if (onTheButton) rig.Press("RESUME");
        Assert.Equal(!onTheButton, runner.CurrentState == tarnwick.fsm.CharacterStates.Punch);
    }

    [Fact]
    public void The_pause_button_shows_only_while_a_run_may_be_paused()
    {
        Assert.True(rig.Object("Pause Button").ActiveSelf);
        rig.Key(Key.Escape);
        rig.Press("QUIT TO START");
        rig.Seconds(1);

        Assert.False(rig.Object("Pause Button").ActiveSelf);
        // The handler is called directly because the button is hidden, so the refusal has to come
        // from the handler itself.
        rig.Pause.OnPauseButton();
        Assert.False(rig.Pause.IsPaused);
    }

    [Fact]
    public void The_resume_button_resumes_and_quit_goes_back_to_a_fresh_start_screen()
    {
        rig.Key(Key.Escape);
        rig.Seconds(0.5f);
        rig.Press("RESUME");
        Assert.False(rig.Pause.IsPaused);

        rig.Key(Key.Escape);
        rig.Seconds(0.5f);
        rig.Press("QUIT TO START");
        Assert.False(rig.Pause.IsPaused);
        rig.Seconds(1);

        // Pausing stopped time and sound, so quitting has to restore both, or the start screen
        // would stay frozen and silent.
        Assert.Equal(1, rig.Host.Clock.TimeScale);
        Assert.False(rig.Host.Audio.Paused);
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.Equal(0, PlayerData.DistanceInRound);
    }

    [Fact]
    public void A_run_quit_from_the_pause_panel_counts_in_the_figures_as_far_as_it_went()
    {
        var (total, best, played) = (PlayerData.TotalDistance, PlayerData.BestScore, PlayerData.TimePlayed);
        rig.Key(Key.Escape);
        var distance = PlayerData.DistanceInRound;
        rig.Press("QUIT TO START");
        rig.Seconds(0.25f);
        // A quarter of a second after quitting, the round's distance still stands; only later is
        // it added to the total.
        Assert.Equal(distance, PlayerData.DistanceInRound);
        rig.Seconds(1);

        Assert.Equal(total + distance, PlayerData.TotalDistance);
        Assert.True(PlayerData.BestScore >= Math.Max(best, distance));
        Assert.True(PlayerData.TimePlayed > played);
    }

    [Fact]
    public void The_keys_work_the_pause_panel_not_the_runner()
    {
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        var lane = runner.CurrentTrackIndex;
        rig.Key(Key.Escape);

        // One left and two rights do not cancel out, so key presses that reached the runner would
        // not simply bring him back to his lane.
        rig.Key(Key.Left);
        rig.Key(Key.Right);
        rig.Key(Key.Right);

        Assert.True(rig.Pause.IsPaused);
        Assert.Equal(lane, runner.CurrentTrackIndex);
    }
}
