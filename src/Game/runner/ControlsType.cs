namespace tarnwick;

/// <summary>The control scheme the player chose; stored as 0 or 1.</summary>
public enum ControlsType
{
    Swipe = 0,
    Virtual = 1,
}
