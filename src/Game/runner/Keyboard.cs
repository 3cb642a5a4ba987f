using Engine.Input;

namespace tarnwick;

/// <summary>
/// The keys the player chose (arrows and Space unless rebound), and W A S D beside them while no action is bound to
/// that letter; space for a tap; on a game pad the d-pad or the left stick, and the South or West button for a tap.
/// Several may fire in one frame, in that order.
/// </summary>
public sealed class Keyboard : Controls
{
    private readonly InputState input = GameHost.Current.Input;
    private ControlHandlers handlers;

    /// <summary>The chosen keys; without them the defaults.</summary>
    public KeyBindings? bindings;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls()
    {
        if (Pressed(KeyAction.LaneLeft, Key.A) || input.GetPadDirectionDown(Direction.Left)) handlers.Invoke(ControlsAction.Left);
        if (Pressed(KeyAction.LaneRight, Key.D) || input.GetPadDirectionDown(Direction.Right)) handlers.Invoke(ControlsAction.Right);
        if (Pressed(KeyAction.Jump, Key.W) || input.GetPadDirectionDown(Direction.Up)) handlers.Invoke(ControlsAction.Up);
        if (Pressed(KeyAction.Slide, Key.S) || input.GetPadDirectionDown(Direction.Down)) handlers.Invoke(ControlsAction.Down);
        if (Pressed(KeyAction.Punch, Key.None) || input.GetButtonDown(GamepadButton.South) || input.GetButtonDown(GamepadButton.West))
            handlers.Invoke(ControlsAction.Tap);
    }

    // a spare letter steps aside once the player binds it to something, so no key ever does two things
    private bool Pressed(KeyAction action, Key spare) =>
        input.GetKeyDown(KeyOf(action)) || (spare != Key.None && input.GetKeyDown(spare) && bindings?.ActionOf(spare) == null);

    private Key KeyOf(KeyAction action) => bindings?.KeyOf(action) ?? KeyBindings.DefaultOf(action);
}
