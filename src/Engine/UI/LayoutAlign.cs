namespace Engine.UI;

/// <summary>Where a stack puts a child across the stack: at its start, centre or end, or over the whole breadth.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
    Stretch,
}
