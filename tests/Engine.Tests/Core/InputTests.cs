using Engine.Input;

namespace Engine.Tests.Core;

public class InputTests
{
    [Fact]
    public void PointerActsAsOneTouchAndAQuickClickIsSpreadOverTwoFrames()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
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
        t.Frames(1);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        t.Input.Push(InputEvent.KeyUp(Key.Space));
        t.Frames(1);
        Assert.False(input.GetKey(Key.Space));
    }
}
