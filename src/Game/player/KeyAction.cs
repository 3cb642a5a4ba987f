namespace tarnwick;

/// <summary>What a key the player chooses does in a run.</summary>
public enum KeyAction
{
    LaneLeft,
    LaneRight,
    Jump,
    Slide,
    Punch,
    Pause,
}
