/*
 * Checks that touches, keys and gamepad input become the five runner actions: up, down, left,
 * right and tap. Events are pushed into a scripted source, a host frame takes them in, and the
 * controls under test are then polled. Registered callbacks append action names to one shared
 * list, so each test compares both which actions fired and their order. The host is built and made
 * current before any test body runs, because the gestures measure against its screen size.
 */
using Engine.Input;
using tarnwick;

namespace Game.Tests.Runner;

public sealed class ControlsTests : IDisposable
{
    /// <summary>
    /// Handed to the host as its input source, so whatever a test pushes here is seen by the next
    /// frame the host runs.
    /// </summary>
    private readonly ScriptedInput input = new();
    private readonly GameHost host;
    private readonly GameHost.HostScope scope;
    private readonly List<string> calls = [];

    public ControlsTests()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, InputSource = input });
        scope = host.MakeCurrent();
        host.Input.SetScreenSize(1080, 1920);
    }

    /// <summary>
    /// Distances are in pixels on the 1080 wide screen, where the threshold is 54: a move from 100
    /// to 154 is exactly 54 and no swipe yet, while 154.5 is. The axis with the larger travel wins,
    /// and a tie such as 60 by 60 goes to the horizontal one. In the last case the second move also
    /// passes the threshold, yet the touch has already spent its swipe.
    /// </summary>
    public static TheoryData<string, (string Kind, float X, float Y)[], string> GestureCases => new()
    {
        { "drag of exactly the threshold is no swipe, and lifting it is a tap", [("down", 100, 500), ("move", 154, 500), ("up", 154, 500)], "tap" },
        { "just past the threshold is a swipe", [("down", 100, 500), ("move", 154.5f, 500)], "right" },
        { "a tie counts as horizontal", [("down", 100, 500), ("move", 160, 560)], "right" },
        { "left", [("down", 500, 500), ("move", 400, 510)], "left" },
        { "up grows y", [("down", 500, 500), ("move", 505, 600)], "up" },
        { "down", [("down", 500, 500), ("move", 505, 400)], "down" },
        { "a short move then lift is a tap", [("down", 100, 500), ("move", 130, 500), ("up", 130, 500)], "tap" },
        { "one swipe per touch and no tap after it", [("down", 100, 500), ("move", 200, 500), ("move", 300, 700), ("up", 300, 700)], "right" },
    };

    [Theory]
    [MemberData(nameof(GestureCases))]
    public void GesturesOnA1080PixelScreen(string because, (string Kind, float X, float Y)[] steps, string expected)
    {
        var gestures = new Gestures();
        Register(gestures);
        Assert.Equal(54, gestures.DragDistance);
        foreach (var (kind, x, y) in steps)
        {
            input.Push(kind switch
            {
                "down" => InputEvent.PointerDown(x, y),
                "move" => InputEvent.PointerMove(x, y),
                _ => InputEvent.PointerUp(x, y),
            });
            // Each step gets a frame of its own, so that the gestures see the touch in stages and
            // not as one merged change.
            Frame(gestures);
        }
        // One more frame without input, so that an action fired late or twice would show in the
        // list.
        Frame(gestures);
        Assert.True(calls.SequenceEqual([expected]), $"{because}: got [{string.Join(", ", calls)}]");
    }

    // a button over the top third of the screen: a drag that begins on it is its click, never a swipe
    [Theory]
    [InlineData(1700, "click")]
    [InlineData(500, "right")]
    public void ASwipeThatBeginsOnAButtonIsTheButtonsAlone(float y, string expected)
    {
        var canvas = Engine.UI.Canvas.Create("HUD");
        var rect = Engine.UI.RectTransform.Create("pause", canvas.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(1080, 600));
        rect.SceneObject.AddComponent<Engine.UI.Image>();
        rect.SceneObject.AddComponent<Engine.UI.Button>().Clicked += () => calls.Add("click");
        var gestures = new Gestures();
        Register(gestures);

        // The drag covers 200 pixels to the right, far beyond the threshold of 54, so only the
        // height at which it starts decides between click and swipe.
        input.Push(InputEvent.PointerDown(100, y));
        Frame(gestures);
        input.Push(InputEvent.PointerMove(300, y));
        Frame(gestures);
        input.Push(InputEvent.PointerUp(300, y));
        Frame(gestures);
        Frame(gestures);

        Assert.Equal([expected], calls);
    }

    /// <summary>
    /// No callbacks are registered here, so the test rests on the tap and the direct action running
    /// through without an exception.
    /// </summary>
    [Fact]
    public void NothingHappensWithoutHandlers()
    {
        var gestures = new Gestures();
        input.Push(InputEvent.PointerDown(100, 500));
        Frame(gestures);
        input.Push(InputEvent.PointerUp(100, 500));
        Frame(gestures);
        var virtualControls = new SceneObject("runner").AddComponent<VirtualControls>();
        virtualControls.OnControlsAction(ControlsAction.Tap);
        Assert.Empty(calls);
    }

    [Fact]
    public void KeyboardFiresEachPressedKeyInOrderAndDualControlsShareHandlers()
    {
        var virtualControls = new SceneObject("runner").AddComponent<VirtualControls>();
        var dual = new DualControls(virtualControls, new tarnwick.Keyboard());
        Register(dual);
        // Pushed as Space, A, Up but expected as left, up, tap: keys pressed in the same frame
        // fire in the keyboard's own order, not in the order they arrived.
        input.Push(InputEvent.KeyDown(Key.Space));
        input.Push(InputEvent.KeyDown(Key.A));
        input.Push(InputEvent.KeyDown(Key.Up));
        Frame(dual);
        virtualControls.OnControlsAction(ControlsAction.Down);
        // Removing the callback from the pair must also silence the virtual controls inside it, so
        // the second Down adds nothing and "down" is expected once.
        dual.RemoveCallback();
        virtualControls.OnControlsAction(ControlsAction.Down);
        Assert.Equal(["left", "up", "tap", "down"], calls);
    }

    [Fact]
    public void KeyboardAlsoReadsAGamePadsDPadStickAndFaceButtons()
    {
        var keyboard = new tarnwick.Keyboard();
        Register(keyboard);
        input.Push(InputEvent.ButtonDown(GamepadButton.DPadLeft));
        input.Push(InputEvent.ButtonDown(GamepadButton.West));
        Frame(keyboard);
        // The D-pad and face button are never released, so this frame also shows that a held
        // button does not fire again.
        input.Push(InputEvent.Stick(0, 0.9f));
        Frame(keyboard);
        // still leaning the same way: no second push
        Frame(keyboard);

        Assert.Equal(["left", "tap", "up"], calls);
    }

    public void Dispose()
    {
        // The scope goes before the host it was taken from, the reverse of the order in the
        // constructor.
        scope.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The callbacks are positional: up, down, left, right, tap. A swapped pair would make every
    /// expectation wrong.
    /// </summary>
    private void Register(Controls controls) =>
        controls.AddCallback(() => calls.Add("up"), () => calls.Add("down"), () => calls.Add("left"), () => calls.Add("right"), () => calls.Add("tap"));

    private void Frame(Controls controls)
    {
        // The host must run first, since the controls read the input state which that frame has
        // just taken in.
        host.RunFrame(1f / 60);
        controls.UpdateControls();
    }
}
