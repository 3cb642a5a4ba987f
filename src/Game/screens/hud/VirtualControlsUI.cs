namespace tarnwick;

/// <summary>The on-screen control buttons: each raises its action on the controls channel.</summary>
public sealed class VirtualControlsUI : Component
{
    public ControlsEvent controlsEvent = null!;

    public void Left() => controlsEvent.Raise(ControlsAction.Left);

    public void Right() => controlsEvent.Raise(ControlsAction.Right);

    public void Up() => controlsEvent.Raise(ControlsAction.Up);

    public void Down() => controlsEvent.Raise(ControlsAction.Down);

    public void Tap() => controlsEvent.Raise(ControlsAction.Tap);
}
