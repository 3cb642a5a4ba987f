namespace Engine.Input;

/// <summary>A game pad's buttons by place, whatever a pad prints on them (South is A on most pads).</summary>
public enum GamepadButton
{
    None,
    South, East, West, North,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftBumper, RightBumper,
    Back, Start,
    LeftStick, RightStick,
}
