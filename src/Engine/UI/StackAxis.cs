namespace Engine.UI;

/// <summary>The way a stack lines its children up: top to bottom, or left to right.</summary>
public enum StackAxis
{
    Vertical,
    Horizontal,
}
