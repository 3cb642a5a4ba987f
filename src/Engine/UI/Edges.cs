namespace Engine.UI;

/// <summary>Space inside a widget's four sides, in own units.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public static Edges All(float space) => new(space, space, space, space);

    public static Edges Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public Vector2 Size => new(Left + Right, Top + Bottom);

    /// <summary>The rectangle inside these edges, at <paramref name="scale"/> canvas units per own unit.</summary>
    public UiRect Inside(UiRect rect, float scale) => new(
        rect.X + Left * scale,
        rect.Y + Top * scale,
        MathF.Max(0, rect.Width - (Left + Right) * scale),
        MathF.Max(0, rect.Height - (Top + Bottom) * scale));
}
