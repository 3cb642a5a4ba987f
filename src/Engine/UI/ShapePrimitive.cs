namespace Engine.UI;

/// <summary>The primitives a drawing is made of; see <see cref="ShapePart"/>'s factories.</summary>
public enum ShapePrimitive
{
    Circle,
    Ring,
    Bar,
    TurnedBar,
    Line,
    Triangle,
}
