namespace tarnwick;

/// <summary>Two schemes driving the same five handlers, so the keys work on the desktop whatever scheme was chosen.</summary>
public sealed class DualControls(Controls main, Controls extra) : Controls
{
    public Controls Main { get; } = main;

    public Controls Extra { get; } = extra;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap)
    {
        Main.AddCallback(up, down, left, right, tap);
        Extra.AddCallback(up, down, left, right, tap);
    }

    public void RemoveCallback()
    {
        Main.RemoveCallback();
        Extra.RemoveCallback();
    }

    public void UpdateControls()
    {
        Main.UpdateControls();
        Extra.UpdateControls();
    }
}
