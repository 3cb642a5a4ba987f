namespace tarnwick;

/// <summary>The five handlers a scheme keeps; shared by the schemes so they differ only in how they read input.</summary>
public struct ControlHandlers
{
    public Action? up;
    public Action? down;
    public Action? left;
    public Action? right;
    public Action? tap;

    public void Set(Action? up, Action? down, Action? left, Action? right, Action? tap)
    {
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
        this.tap = tap;
    }

    public void Clear() => this = default;

    public readonly void Invoke(ControlsAction action)
    {
        switch (action)
        {
            case ControlsAction.Left: left?.Invoke(); break;
            case ControlsAction.Right: right?.Invoke(); break;
            case ControlsAction.Up: up?.Invoke(); break;
            case ControlsAction.Down: down?.Invoke(); break;
            case ControlsAction.Tap: tap?.Invoke(); break;
        }
    }
}
