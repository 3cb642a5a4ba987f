/*
 * Plays short scripts of button presses, waits and ground changes against the runner and checks
 * the state, track, sounds and punches they lead to. For each row of Transitions, the scene first
 * brings him to the starting state, then Do carries out the steps one by one. Sounds and punches
 * count from the start of the run, so they include those made on the way to the starting state.
 */
using tarnwick;
using tarnwick.fsm;
using static tarnwick.fsm.CharacterStates;

namespace Tarnwick.Game.Tests;

/// <summary>The runner's states and what moves him from one to the next, played through the on-screen buttons.</summary>
public sealed class TransitionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RunnerScene scene;

    /// <summary>
    /// Field initialisers run before this body, so the host is already current when the scene is
    /// built on it.
    /// </summary>
    public TransitionTests() => scene = new RunnerScene(game);

    private Runner Runner => scene.Runner;

    /// <summary>
    /// Track 1 is where he begins, with 0 to its left and 2 to its right. In { Fall, "down, land",
    /// Slide, 1, "jump slide", 0 } the jump that leads to Fall gives the first sound; the press in
    /// the air is remembered, and on touching down he slides, with no "land" sound.
    /// </summary>
    public static TheoryData<CharacterStates, string, CharacterStates, int, string, int> Transitions => new()
    {
        // from, then (comma-separated), state reached, track, sounds of the whole run, punches of the whole run
        { Start, "up, down, left, right, tap", Start, 1, "", 0 },
        { Start, "wait 0.46", Start, 1, "", 0 },
        { Start, "wait 0.56", Run, 1, "", 0 },
        { Run, "up", Jump, 1, "jump", 0 },
        { Run, "down", Slide, 1, "slide", 0 },
        { Run, "tap", Punch, 1, "", 1 },
        { Run, "left", Run, 0, "", 0 },
        { Run, "right", Run, 2, "", 0 },
        { Run, "no ground", Fall, 1, "", 0 },
        { Jump, "tap", Kick, 1, "jump kick", 0 },
        { Jump, "up, down", Jump, 1, "jump", 0 },
        { Jump, "right", Jump, 2, "jump", 0 },
        { Jump, "wait 0.3", Fall, 1, "jump", 0 },
        { Fall, "land", Run, 1, "jump land", 0 },
        { Fall, "down, land", Slide, 1, "jump slide", 0 },
        { Fall, "up", Fall, 1, "jump", 0 },
        { Fall, "left", Fall, 0, "jump", 0 },
        { Fall, "tap", Kick, 1, "jump kick", 0 },
        // a slide asked for in one fall is forgotten by the next
        { Fall, "down, tap, land, up, wait 0.5, land", Run, 1, "jump kick land jump land", 0 },
        { Kick, "up, down, tap", Kick, 1, "jump kick", 0 },
        { Kick, "left", Kick, 0, "jump kick", 0 },
        { Kick, "land", Run, 1, "jump kick land", 0 },
        { Slide, "up", Jump, 1, "slide jump", 0 },
        { Slide, "down, tap", Slide, 1, "slide", 0 },
        { Slide, "wait 0.5", Slide, 1, "slide", 0 },
        { Slide, "wait 0.7", Run, 1, "slide", 0 },
        { Slide, "left", Run, 0, "slide", 0 },
        { Slide, "no ground", Fall, 1, "slide", 0 },
        { Punch, "wait 0.2", Punch, 1, "", 1 },
        { Punch, "wait 0.35", Run, 1, "", 1 },
        { Punch, "tap, tap, wait 0.7", Run, 1, "", 2 },
        { Punch, "tap, wait 0.35, tap, wait 0.35", Punch, 1, "", 3 },
        { Punch, "up", Jump, 1, "jump", 1 },
        { Punch, "down", Slide, 1, "slide", 1 },
        { Punch, "right", Run, 2, "", 1 },
        { Hit, "tap", Hit, 1, "hit", 0 },
        { Hit, "left", Hit, 0, "hit", 0 },
        { Hit, "up", Jump, 1, "hit jump", 0 },
        { Hit, "down", Slide, 1, "hit slide", 0 },
        { Hit, "wait 0.7", Hit, 1, "hit", 0 },
        { Hit, "wait 0.9", Run, 1, "hit", 0 },
        { Die, "up, down, left, tap, wait 1", Die, 1, "die", 0 },
        { Die, "continue", Run, 1, "die", 0 },
    };

    /// <summary>
    /// Waits come in pairs on either side of a timer: Punch still holds after 0.2 but is over after
    /// 0.35. In { Punch, "tap, tap, wait 0.7", Run, 1, "", 2 } one punch leads to the state and the
    /// two quick taps add just one more, so taps don't pile up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Transitions))]
    public void TheStatesAnswerInputsTimersAndGround(CharacterStates from, string then, CharacterStates reached, int track, string sounds, int punches)
    {
        scene.Reach(from);
        // Separates a failed setup from a failed transition.
        Assert.Equal(from, Runner.CurrentState);

        // Steps are split at a comma plus a space; without the space, two steps would reach Do as
        // one and fail there.
        foreach (var step in then.Split(", ")) Do(step);

        Assert.Equal(reached, Runner.CurrentState);
        Assert.Equal(track, Runner.CurrentTrackIndex);
        Assert.Equal(sounds, string.Join(' ', scene.Sounds()));
        Assert.Equal(punches, scene.Punches);
    }

    public void Dispose() => game.Dispose();

    private void Do(string step)
    {
        switch (step)
        {
            case "up": scene.Press(ControlsAction.Up); break;
            case "down": scene.Press(ControlsAction.Down); break;
            case "left": scene.Press(ControlsAction.Left); break;
            case "right": scene.Press(ControlsAction.Right); break;
            case "tap": scene.Press(ControlsAction.Tap); break;
            // Stops at the first state that is not airborne, be it Run or Slide; the row's
            // expected state tells which it must be.
            case "land": scene.Until(() => Runner.CurrentState is not (Jump or Fall or Kick), 2); break;
            case "no ground":
                // Lowers the floor out of reach instead of destroying it, and the frame that
                // follows lets the runner notice.
                scene.Floor.Transform.Position += new Vector3(0, -50, 0);
                game.RunFrames(1, RunnerScene.Frame);
                break;
            case "continue":
                // Respawn is called directly, as no button leads out of Die; a frame then passes
                // before the state is compared.
                Runner.Respawn(0);
                game.RunFrames(1, RunnerScene.Frame);
                break;
            default:
                // Catches a misspelt step by its text before the slice below cuts off the five
                // characters of "wait ". The invariant culture reads "0.46" the same on machines
                // that use a decimal comma.
                Assert.StartsWith("wait ", step);
                scene.Wait(float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
