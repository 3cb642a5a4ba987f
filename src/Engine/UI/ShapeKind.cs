namespace Engine.UI;

/// <summary>How an <see cref="ImageShape"/> fills its rectangle.</summary>
public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Drawing,
}
