namespace Engine.Input;

/// <summary>One of the four ways a player can push: arrow keys, a d-pad or a stick.</summary>
public enum Direction
{
    Left,
    Right,
    Up,
    Down,
}
