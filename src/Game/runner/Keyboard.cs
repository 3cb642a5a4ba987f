using Engine.Input;

namespace tarnwick;

/// <summary>
/// Arrow keys or W A S D, and space for a tap; on a game pad the d-pad or the left stick, and the South or West button
/// for a tap. Several may fire in one frame, in that order.
/// </summary>
public sealed class Keyboard : Controls
{
    private readonly InputState input = GameHost.Current.Input;
    private ControlHandlers handlers;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls()
    {
        if (input.GetDirectionDown(Direction.Left) || input.GetKeyDown(Key.A)) handlers.Invoke(ControlsAction.Left);
        if (input.GetDirectionDown(Direction.Right) || input.GetKeyDown(Key.D)) handlers.Invoke(ControlsAction.Right);
        if (input.GetDirectionDown(Direction.Up) || input.GetKeyDown(Key.W)) handlers.Invoke(ControlsAction.Up);
        if (input.GetDirectionDown(Direction.Down) || input.GetKeyDown(Key.S)) handlers.Invoke(ControlsAction.Down);
        if (input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.South) || input.GetButtonDown(GamepadButton.West))
            handlers.Invoke(ControlsAction.Tap);
    }
}
