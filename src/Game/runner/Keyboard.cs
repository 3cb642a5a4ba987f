using Engine.Input;

namespace tarnwick;

/// <summary>Arrow keys or W A S D, and space for a tap. Several may fire in one frame, in that order.</summary>
public sealed class Keyboard : Controls
{
    private readonly InputState input = GameHost.Current.Input;
    private ControlHandlers handlers;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls()
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) handlers.Invoke(ControlsAction.Left);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) handlers.Invoke(ControlsAction.Right);
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) handlers.Invoke(ControlsAction.Up);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S)) handlers.Invoke(ControlsAction.Down);
        if (input.GetKeyDown(Key.Space)) handlers.Invoke(ControlsAction.Tap);
    }
}
