/*
 * Checks which widget gets a press, when it becomes a click, and what game code sees of it through
 * InputState. Each test drives the pointer in canvas units through a UiScene, with a frame after
 * each step so that press, move and release are handled in turn. A taken press must leave the
 * touch count at zero for its whole life, including the frames after its release.
 */
using Engine.Audio;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Presses go to the topmost widget under them; a press a widget took never reaches game code as a touch.</summary>
public sealed class RoutingTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly List<string> clicks = [];
    private readonly Button button;

    /// <summary>
    /// Spans x 100 to 400 and y 100 to 220, so presses at (200, 150) land on it.
    /// </summary>
    public RoutingTests() => button = ui.Button("ok", new Vector2(100, 100), new Vector2(300, 120), clicks);

    [Fact]
    public void AClickOnAButtonCallsItsHandlerOnceAndIsNeverATouch()
    {
        var touches = 0;
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        // Adds up every sign of a touch in both the press and release frames, so a leak in either
        // one makes the final sum more than zero.
        touches += ui.Input.TouchCount + (ui.Input.PointerPressed ? 1 : 0) + (ui.Input.PointerHeld ? 1 : 0);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Empty(clicks);

        // Ten units from the press but still on the button: a small movement does not cancel the
        // click, which comes on release and not on press.
        ui.Release(new Vector2(210, 160));
        ui.Frames(1);
        touches += ui.Input.TouchCount + (ui.Input.PointerReleased ? 1 : 0);
        // One more frame gives a repeated click the chance to show up in the list.
        ui.Frames(1);

        Assert.Equal(["ok"], clicks);
        Assert.Equal(0, touches);
    }

    // a button's own click sound, else its canvas's
    [Theory]
    [InlineData(true, "own")]
    [InlineData(false, "canvas")]
    public void AClickPlaysTheButtonsSoundThroughItsCanvas(bool ownSound, string expected)
    {
        ui.Canvas.ClickSound = new AudioClip("canvas", 8000, new float[80]);
        if (ownSound) button.ClickSound = new AudioClip("own", 8000, new float[80]);
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        ui.Release(new Vector2(200, 150));
        ui.Frames(1);

        var device = (RecordingAudioDevice)ui.Host.Audio.Device;
        // Exactly one Play call is expected, so the button's own sound must replace the canvas's
        // and not play along with it.
        Assert.Equal([expected], device.Calls.Where(c => c.Kind == AudioCallKind.Play).Select(c => c.ClipName));
    }

    [Fact]
    public void APressOnNoWidgetIsATouchForTheSwipeControls()
    {
        ui.Press(new Vector2(600, 1500));
        ui.Frames(1);

        Assert.Equal(1, ui.Input.TouchCount);
        Assert.True(ui.Input.PointerPressed);
        Assert.Null(ui.UI.PressedWidget);
    }

    // a swipe that begins on a button is neither a click nor a swipe; one that slides off and back still clicks
    [Theory]
    [InlineData(700, 150, false)]
    [InlineData(200, 900, false)]
    [InlineData(210, 140, true)]
    public void APressThatEndsAwayFromItsButtonDoesNotClick(float endX, float endY, bool clicked)
    {
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        // Each case leaves the button first. The first two end beside and below it; (210, 140) is
        // back inside, so only where the release happens decides the click.
        ui.Move(new Vector2(700, 600));
        ui.Frames(1);
        ui.Move(new Vector2(endX, endY));
        ui.Release(new Vector2(endX, endY));
        for (var i = 0; i < 3; i++)
        {
            ui.Frames(1);
            // The press stays with the button after the pointer has left it, so the release must
            // not turn into a touch or swipe in later frames.
            Assert.Equal(0, ui.Input.TouchCount);
        }

        Assert.Equal(clicked, clicks.Count == 1);
    }

    // what lies on top decides, unless it lets presses through
    [Theory]
    [InlineData("cover", "cover")]
    [InlineData("not a target", "ok")]
    [InlineData("group lets presses through", "ok")]
    [InlineData("group faded out", "ok")]
    [InlineData("inactive", "ok")]
    public void TheTopmostWidgetThatTakesPressesGetsThem(string cover, string expected)
    {
        // Spans x 150 to 250 and y 120 to 200 and is created after "ok", so it lies on top at the
        // pressed point. The "cover" case matches no arm below and leaves it as it is.
        var over = ui.Button("cover", new Vector2(150, 120), new Vector2(100, 80), clicks);
        switch (cover)
        {
            case "not a target": over.GetComponent<Image>()!.RaycastTarget = false; break;
            case "group lets presses through": over.SceneObject.AddComponent<CanvasGroup>().BlocksPresses = false; break;
            case "group faded out": over.SceneObject.AddComponent<CanvasGroup>().Alpha = 0; break;
            case "inactive": over.SceneObject.SetActive(false); break;
        }
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        ui.Release(new Vector2(200, 150));
        ui.Frames(2);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void ADisabledButtonTakesThePressButDoesNotClickAndLooksDisabled()
    {
        button.Interactable = false;
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        // Zero touches means that the disabled button still takes the press, instead of letting it
        // through to the game.
        Assert.Equal(0, ui.Input.TouchCount);
        ui.Release(new Vector2(200, 150));
        ui.Frames(2);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        // Compared as whole numbers, because the drawn alpha is a byte and the product may have a
        // fraction.
        Assert.Equal(SelectionLook.Default.DisabledAlpha * 255, button.GetComponent<Image>()!.DrawColor.A, 0);
    }

    [Fact]
    public void TheMouseHoversAButtonWithoutPressingIt()
    {
        ui.Move(new Vector2(200, 150));
        ui.Frames(1);
        Assert.Equal(SelectionState.Hovered, button.State);

        // Off to the right of the button, whose edge is at x 400; the hover must end without a
        // press or release.
        ui.Move(new Vector2(800, 150));
        ui.Frames(1);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    public void Dispose() => ui.Dispose();
}
