using Engine.Input;
using tarnwick;
using tarnwick.fsm;
using static tarnwick.fsm.CharacterStates;

namespace Tarnwick.Game.Tests;

/// <summary>
/// A press the runner cannot take yet is kept for a quarter of a second and applied as soon as it can be. The rig's
/// runner closes 12 % of the gap to his track each 0.02 s step, so he is within 0.55 of a new track 0.16 s after
/// leaving the old one.
/// </summary>
public sealed class HeldPressTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RunnerScene scene;

    public HeldPressTests() => scene = new RunnerScene(game);

    private Runner Runner => scene.Runner;

    public void Dispose() => game.Dispose();

    public static TheoryData<string, float, int, int, int> LanePresses => new()
    {
        // presses (comma-separated), sideways speed, track reached, lane changes, presses kept and applied
        { "right, wait 0.08, left", 6, 1, 2, 1 },
        { "right, left", 6, 1, 2, 1 },
        { "left, wait 0.04, right", 6, 1, 2, 1 },
        // from the centre a second right has nowhere to go: nothing is kept
        { "right, wait 0.04, right", 6, 2, 1, 0 },
        // two lanes over, the last press waiting behind the one before it
        { "right, wait 0.1, left, wait 0.04, left", 6, 0, 3, 2 },
        // once he is near his track a press is taken at once
        { "right, wait 0.2, left", 6, 1, 2, 0 },
        // so slow sideways that he is not near his track within 0.25 s: the second press is dropped
        { "right, wait 0.02, left", 2, 2, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(LanePresses))]
    public void ALaneChangeRefusedForNowIsAppliedOnceTheRunnerIsNearHisTrack(string presses, float sidewaysSpeed, int track, int changes, int held)
    {
        scene.Running();
        Runner.horizontalSpeed = sidewaysSpeed;
        foreach (var step in presses.Split(", ")) Do(step);
        scene.Wait(0.6f);

        Assert.Equal((track, changes, held), (Runner.CurrentTrackIndex, Runner.LaneChanges, Runner.PressesHeld));
    }

    public enum Scheme
    {
        Buttons,
        Keys,
        Swipes,
    }

    [Theory]
    [InlineData(Scheme.Buttons)]
    [InlineData(Scheme.Keys)]
    [InlineData(Scheme.Swipes)]
    public void RightThenLeftAnEighthOfASecondApartEndsBackInTheMiddleWhateverTheControls(Scheme scheme)
    {
        var input = (ScriptedInput)game.Host.Input.Source;
        if (scheme == Scheme.Keys) Runner.extraControls = new tarnwick.Keyboard();
        if (scheme == Scheme.Swipes) PlayerData.SetControlsType(ControlsType.Swipe);
        scene.Running();

        Steer(ControlsAction.Right);
        scene.Wait(0.08f);
        Steer(ControlsAction.Left);
        scene.Wait(0.5f);

        Assert.Equal((1, 1, 2), (Runner.CurrentTrackIndex, Runner.PressesHeld, Runner.LaneChanges));

        void Steer(ControlsAction action)
        {
            var key = action == ControlsAction.Left ? Key.Left : Key.Right;
            var dx = action == ControlsAction.Left ? -200 : 200;
            switch (scheme)
            {
                case Scheme.Buttons:
                    scene.Press(action);
                    break;
                case Scheme.Keys:
                    input.Push(InputEvent.KeyDown(key));
                    input.Push(InputEvent.KeyUp(key));
                    break;
                default:
                    // a frame for each phase: a move lifted in its own frame would be a tap
                    input.Push(InputEvent.PointerDown(540, 900));
                    game.RunFrames(1, RunnerScene.Frame);
                    input.Push(InputEvent.PointerMove(540 + dx, 900));
                    game.RunFrames(1, RunnerScene.Frame);
                    input.Push(InputEvent.PointerUp(540 + dx, 900));
                    break;
            }
        }
    }

    public static TheoryData<string, string, CharacterStates, int> AirPresses => new()
    {
        // what is pressed when, the state after landing, presses kept and applied
        { "up", "just before landing", Jump, 1 },
        // the fall takes a slide at once, for its landing
        { "down", "just before landing", Slide, 0 },
        // a slide asked for on the way up is the fall's, once he starts down
        { "down", "just before the top", Slide, 1 },
        { "up", "at the top", Run, 0 },
        // a tap in the air is a kick at once and is never kept
        { "tap", "just before landing", Run, 0 },
    };

    [Theory]
    [MemberData(nameof(AirPresses))]
    public void AJumpOrSlidePressedInTheAirIsAppliedOnLandingIfRecentEnough(string press, string when, CharacterStates after, int held)
    {
        scene.Reach(Jump);
        switch (when)
        {
            case "just before the top":
                scene.Until(() => Runner.myRigidbody.Velocity.Y < 1.5f, 1);
                break;
            case "at the top":
                scene.Until(() => Runner.CurrentState == Fall, 1);
                break;
            default:
                scene.Until(() => Runner.CurrentState == Fall, 1);
                // the ground is found from 0.35 up, three steps before he would reach it
                scene.Until(() => Runner.Transform.Position.Y < 0.45f, 1);
                break;
        }
        scene.Press(press switch { "up" => ControlsAction.Up, "down" => ControlsAction.Down, _ => ControlsAction.Tap });
        // on the ground, whatever the landing led to
        scene.Until(() => Runner.Transform.Position.Y < 0.01f, 2);

        Assert.Equal(after, Runner.CurrentState);
        Assert.Equal(held, Runner.PressesHeld);
    }

    [Fact]
    public void ALaneChangeKeptDuringASlideLetsItGoOnUntilItIsApplied()
    {
        scene.Running();
        scene.Press(ControlsAction.Right);
        scene.Press(ControlsAction.Down);
        scene.Press(ControlsAction.Left);
        scene.Wait(0.1f);
        Assert.Equal((Slide, 2), (Runner.CurrentState, Runner.CurrentTrackIndex));

        scene.Wait(0.1f);
        Assert.Equal((Run, 1, 1), (Runner.CurrentState, Runner.CurrentTrackIndex, Runner.PressesHeld));
    }

    [Fact]
    public void APressKeptAtADeathNeverReachesTheContinuedRun()
    {
        scene.Running();
        scene.Press(ControlsAction.Up);
        scene.Press(ControlsAction.Up);
        scene.Crash(RunnerRig.Lethal);
        Runner.Respawn(0);
        scene.Wait(0.1f);

        Assert.Equal((Run, 0), (Runner.CurrentState, Runner.PressesHeld));
    }

    private void Do(string step)
    {
        if (step.StartsWith("wait ", StringComparison.Ordinal))
            scene.Wait(float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture));
        else scene.Press(step == "left" ? ControlsAction.Left : ControlsAction.Right);
    }
}
