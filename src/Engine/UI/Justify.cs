namespace Engine.UI;

/// <summary>Where a stack puts the room its children leave along it: after them, around them, before them, or between them.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
}
