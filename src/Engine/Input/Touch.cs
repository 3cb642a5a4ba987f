namespace Engine.Input;

/// <summary>A finger on the screen this frame. Positions are in pixels with y growing upward.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
