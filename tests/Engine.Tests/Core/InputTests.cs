/*
 * Pushes input events into a TestHost and checks what the game reads from them frame by frame.
 * Events take effect in the next frame, so a test pushes first, runs a frame and then asserts; a
 * further frame without events shows which states last and which hold for one frame only. Pointer
 * events are read as touches, while keys, pad buttons and the stick also give directions and the
 * back key.
 */
using Engine.Input;

namespace Engine.Tests.Core;

public class InputTests
{
    [Fact]
    public void PointerActsAsOneTouchAndAQuickClickIsSpreadOverTwoFrames()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        // Both events wait for the same frame. The release is held back to the next one, since a
        // touch that began and ended at once would never be seen as Began.
        t.Input.Push(InputEvent.PointerDown(100, 500));
        t.Input.Push(InputEvent.PointerUp(100, 500));

        t.Frames(1);
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        t.Frames(1);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        t.Frames(1);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void DragReportsMovedThenStationary()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        t.Input.Push(InputEvent.PointerDown(100, 500));
        t.Frames(1);
        t.Input.Push(InputEvent.PointerMove(130, 500));
        t.Input.Push(InputEvent.PointerMove(160, 510));
        t.Frames(1);
        // Two moves in one frame become one: the position is the last one, and the delta is the
        // whole way since the frame before, (160 - 100, 510 - 500).
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(160, 510), new Vector2(60, 10)), input.GetTouch(0));
        t.Frames(1);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
    }

    [Fact]
    public void KeysPressedThisFrameAndHeld()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        t.Input.Push(InputEvent.KeyDown(Key.Space));
        t.Frames(1);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.AnyKeyPressed);
        // Without a new event the key no longer counts as just pressed, but it stays held until
        // its KeyUp.
        t.Frames(1);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        t.Input.Push(InputEvent.KeyUp(Key.Space));
        t.Frames(1);
        Assert.False(input.GetKey(Key.Space));
    }

    /// <summary>
    /// A null direction means no push. Negative y on the stick is Down, and at (0.7, 0.6) the
    /// larger axis decides, so Up is not reported as well.
    /// </summary>
    public static TheoryData<InputEvent, Direction?> Pushes => new()
    {
        { InputEvent.KeyDown(Key.Left), Direction.Left },
        { InputEvent.ButtonDown(GamepadButton.DPadUp), Direction.Up },
        { InputEvent.Stick(0, -0.8f), Direction.Down },
        { InputEvent.Stick(0.7f, 0.6f), Direction.Right },
        // within the threshold, or leaning more across than along, is no push
        { InputEvent.Stick(0.4f, 0), null },
        { InputEvent.ButtonDown(GamepadButton.South), null },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void ArrowsDPadAndStickPushOneWayInTheFrameTheyGoDown(InputEvent e, Direction? expected)
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        t.Input.Push(e);
        t.Frames(1);
        // Trying each direction also catches a second one pushed by mistake.
        var pushed = Enum.GetValues<Direction>().Where(input.GetDirectionDown).ToArray();
        Assert.Equal(expected is { } d ? [d] : [], pushed);

        t.Frames(1);
        // The push is over after one frame, but the hold goes on, also for the stick, whose last
        // position stands until another event.
        Assert.DoesNotContain(Enum.GetValues<Direction>(), input.GetDirectionDown);
        Assert.Equal(expected is { } held ? [held] : [], Enum.GetValues<Direction>().Where(input.GetDirection));
    }

    /// <summary>
    /// None means that nothing is pushed for that device; the last row pushes a key and a button
    /// that must both not count as back.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, GamepadButton.None, true)]
    [InlineData(Key.None, GamepadButton.East, true)]
    [InlineData(Key.None, GamepadButton.Back, true)]
    [InlineData(Key.Backspace, GamepadButton.South, false)]
    public void TheBackKeyIsEscapeOrAPadsEastOrBackButton(Key key, GamepadButton button, bool back)
    {
        using var t = new TestHost();
        if (key != Key.None) t.Input.Push(InputEvent.KeyDown(key));
        if (button != GamepadButton.None) t.Input.Push(InputEvent.ButtonDown(button));
        t.Frames(1);
        Assert.Equal(back, t.Host.Input.BackPressed);
        // The key or button is never released here, so this shows that BackPressed reports the
        // press and not the hold.
        t.Frames(1);
        Assert.False(t.Host.Input.BackPressed);
    }
}
