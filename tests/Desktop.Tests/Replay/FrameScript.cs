using Engine.Input;

namespace Desktop.Tests.Replay;

/// <summary>A player's input given at set frames (counted from 1), for a headless run.</summary>
public sealed class FrameScript : IInputSource
{
    private readonly Dictionary<int, List<InputEvent>> byFrame = [];
    private int frame;

    /// <summary>A press and, a few frames later, a release at a pixel of the 1080 x 1920 headless screen (y up).</summary>
    public FrameScript Click(int atFrame, float x, float y) =>
        At(atFrame, InputEvent.PointerDown(x, y)).At(atFrame + 3, InputEvent.PointerUp(x, y));

    public FrameScript Key(int atFrame, Key key) => At(atFrame, InputEvent.KeyDown(key)).At(atFrame + 2, InputEvent.KeyUp(key));

    public FrameScript At(int atFrame, InputEvent e)
    {
        if (!byFrame.TryGetValue(atFrame, out var events)) byFrame[atFrame] = events = [];
        events.Add(e);
        return this;
    }

    public void Poll(List<InputEvent> events)
    {
        if (byFrame.TryGetValue(++frame, out var due)) events.AddRange(due);
    }
}
