namespace tarnwick;

/// <summary>On-screen buttons: the scene binds a listener of the buttons' channel to <see cref="OnControlsAction"/>.</summary>
public sealed class VirtualControls : Component, Controls
{
    private ControlHandlers handlers;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls() { }

    public void OnControlsAction(ControlsAction action) => handlers.Invoke(action);
}
