namespace tarnwick;

public enum ControlsAction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Tap = 4,
}
