namespace tarnwick;

public enum ControlsType
{
    Swipe = 0,
    Virtual = 1,
}
