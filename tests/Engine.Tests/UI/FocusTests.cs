/*
 * Drives keyboard, gamepad and pointer focus through a scripted scene of four buttons. The
 * constructor lays out a, b, c and d; the tests push input, run frames so that it is handled, then
 * look at the UI system's Focused and FocusVisible. Buttons add their names to the shared clicks
 * list, which therefore shows which were pressed and in what order. While no focus is visible, a
 * first key may do no more than show it, so several tests call Focus with show: true beforehand.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Arrows, Tab and a pad move a visible focus over a 2 x 2 grid of buttons; Enter, Space or South press it.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly List<string> clicks = [];
    private readonly Button a, b, c, d;

    public FocusTests()
    {
        // a b
        // c d
        a = ui.Button("a", new Vector2(100, 100), new Vector2(300, 120), clicks);
        b = ui.Button("b", new Vector2(600, 100), new Vector2(300, 120), clicks);
        c = ui.Button("c", new Vector2(100, 400), new Vector2(300, 120), clicks);
        d = ui.Button("d", new Vector2(600, 420), new Vector2(300, 120), clicks);
        ui.Frames(1);
    }

    /// <summary>
    /// Moves start from a with the focus shown. Left finds nothing there and stays. Shift+Tab steps
    /// back from the first button and so wraps round to d, the last. The stick at (0.9, 0.2) leans
    /// mostly along x, so it counts as a push to the right.
    /// </summary>
    public static TheoryData<InputEvent[], string> Moves => new()
    {
        { [InputEvent.KeyDown(Key.Right)], "b" },
        { [InputEvent.KeyDown(Key.Down)], "c" },
        { [InputEvent.KeyDown(Key.Right), InputEvent.KeyUp(Key.Right), InputEvent.KeyDown(Key.Down)], "d" },
        { [InputEvent.KeyDown(Key.Left)], "a" },
        { [InputEvent.KeyDown(Key.Tab)], "b" },
        { [InputEvent.KeyDown(Key.LeftShift), InputEvent.KeyDown(Key.Tab)], "d" },
        { [InputEvent.ButtonDown(GamepadButton.DPadDown)], "c" },
        { [InputEvent.Stick(0.9f, 0.2f)], "b" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheFocusMovesTheWayPushed(InputEvent[] events, string expected)
    {
        ui.Key(Key.Down);
        ui.Frames(1);
        // the first push only shows the focus, on the first button
        Assert.Same(a, ui.UI.Focused);
        Assert.True(ui.UI.FocusVisible);

        // One frame per event, so that a second push starts from where the first one left the
        // focus.
        foreach (var e in events)
        {
            ui.Push(e);
            ui.Frames(1);
        }

        Assert.Equal(expected, ui.UI.Focused!.Name);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void SubmittingPressesTheFocusedButton(Key key)
    {
        ui.UI.Focus(d, show: true);
        ui.Key(key);
        ui.Frames(1);
        ui.Push(InputEvent.ButtonDown(GamepadButton.South));
        ui.Frames(1);

        Assert.Equal(["d", "d"], clicks);
    }

    [Fact]
    public void ButtonsThatCannotBePressedOrNavigatedAreSkipped()
    {
        // Tab from a would reach b, then c. The first cannot be pressed and the second is closed
        // to navigation, so the focus lands on d.
        b.Interactable = false;
        c.Navigable = false;
        ui.UI.Focus(a, show: true);
        ui.Key(Key.Tab);
        ui.Frames(1);
        Assert.Same(d, ui.UI.Focused);

        d.SceneObject.SetActive(false);
        // When the focused button goes inactive the focus is dropped, not handed to a neighbour.
        ui.Frames(1);
        Assert.Null(ui.UI.Focused);
    }

    [Theory]
    [InlineData(Key.Right, "b")]
    [InlineData(Key.Left, "a")]
    [InlineData(Key.Up, "a")]
    [InlineData(Key.Down, "d")]
    public void AWidgetNamedForAWayIsWhereThatWayLeadsAndNamingItselfKeepsTheFocusPut(Key key, string expected)
    {
        // a row's end names itself; a's Down skips the nearest (c) for d
        a.NavigateLeft = a;
        a.NavigateRight = b;
        a.NavigateDown = d;
        ui.UI.Focus(a, show: true);

        // Up has no widget named for it, so position decides; nothing lies above a and the focus
        // stays.
        ui.Key(key);
        ui.Frames(1);

        Assert.Equal(expected, ui.UI.Focused!.Name);
    }

    [Fact]
    public void ANamedWidgetThatCannotTakeTheFocusKeepsItPut()
    {
        // A named target that cannot be used ends the search: d also lies to the right of a and
        // could be pressed, yet the focus does not go there.
        a.NavigateRight = b;
        b.Interactable = false;
        ui.UI.Focus(a, show: true);
        ui.Key(Key.Right);
        ui.Frames(1);
        Assert.Same(a, ui.UI.Focused);
    }

    [Fact]
    public void AFocusableTakesTheFocusAndIsPressedOnlyByTheKeys()
    {
        var submitted = 0;
        var card = ui.Box("card", new Vector2(0, 0), new Vector2(300, 800), new Vector2(300, 300));
        card.SceneObject.AddComponent<Focusable>().Submitted += () => submitted++;
        ui.Frames(1);

        ui.Press(card.Rect.Center);
        ui.Frames(1);
        ui.Release(card.Rect.Center);
        ui.Frames(1);
        Assert.Equal(("card", 0), (ui.UI.Focused!.Name, submitted));

        // The pointer press gave the card the focus but left it hidden, and this canvas has no
        // default selection. The first Enter therefore only shows the focus and the second
        // submits, which makes one submission in all.
        ui.Key(Key.Enter);
        ui.Frames(1);
        ui.Key(Key.Enter);
        ui.Frames(1);
        Assert.Equal(1, submitted);
    }

    [Fact]
    public void APointerPressHidesTheFocusAndMovesItToThePressedButton()
    {
        ui.UI.Focus(a);
        // The point is inside b, which spans 600 to 900 across and 100 to 220 down. No release is
        // sent: the focus moves as soon as the button is pressed.
        ui.Press(new Vector2(700, 150));
        ui.Frames(1);

        Assert.Same(b, ui.UI.Focused);
        Assert.False(ui.UI.FocusVisible);
    }

    [Fact]
    public void EnterWithNoFocusShownPressesTheCanvasDefaultAtOnce()
    {
        // With a default selection set, the first Enter is not spent on showing the focus; it
        // presses c straight away.
        ui.Canvas.DefaultSelection = c;
        ui.Key(Key.Enter);
        ui.Frames(1);

        Assert.Equal(["c"], clicks);
        Assert.Same(c, ui.UI.Focused);
    }

    [Fact]
    public void AHeldArrowRepeatsAfterADelay()
    {
        var e = ui.Button("e", new Vector2(100, 700), new Vector2(300, 120), clicks);
        ui.UI.Focus(a, show: true);
        // No KeyUp follows, so the key counts as held. The first move, a to c, comes at once; the
        // checks then sit 0.05 seconds before and after the repeat delay. With e at the bottom of
        // the column, further repeats could not move past it.
        ui.Push(InputEvent.KeyDown(Key.Down));
        ui.Frames(1);
        Assert.Same(c, ui.UI.Focused);

        ui.Seconds(UISystem.RepeatDelay - 0.05f);
        Assert.Same(c, ui.UI.Focused);
        ui.Seconds(0.1f);
        Assert.Same(e, ui.UI.Focused);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Buttons_under_a_canvas_drawn_over_them_cannot_be_reached_by_the_keys()
    {
        ui.Key(Key.Down);
        ui.Frames(1);
        Assert.Same(a, ui.UI.Focused);
        var over = Canvas.Create("Over", sortOrder: 10);
        // The stretched image covers the whole window on a canvas sorted above the grid's, which
        // puts all four grid buttons out of reach.
        RectTransform.Create("Shade", over.Transform).Stretch().SceneObject.AddComponent<Image>();
        var close = ui.Button("close", new Vector2(700, 1500), new Vector2(200, 100), clicks, over.Transform);
        ui.Frames(1);

        Assert.Null(ui.UI.Focused);
        // Had the focus stayed on a, this Enter would have put "a" into clicks. The only entry
        // comes from Space, after Up and Tab have left the focus on close, the one button in
        // reach.
        ui.Key(Key.Enter);
        ui.Frames(1);
        ui.Key(Key.Up);
        ui.Key(Key.Tab);
        ui.Frames(1);
        ui.Key(Key.Space);
        ui.Frames(1);

        Assert.Equal(["close"], clicks);
        Assert.Same(close, ui.UI.Focused);
    }
}
