namespace tarnwick;

/// <summary>What the player asked the runner to do.</summary>
public enum ControlsAction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Tap = 4,
}
