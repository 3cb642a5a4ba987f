namespace Engine.UI;

/// <summary>
/// How a widget takes part in layout: limits to its size (an anchored widget too: a panel keeps inside a narrow
/// window by <see cref="ParentMargin"/>), its share of the room a stack has left (<see cref="Grow"/>), and
/// whether its size is its label's text (<see cref="FitText"/>). An <see cref="Ignored"/> widget keeps its anchors
/// inside a stack or grid, as a badge over a card does.
/// </summary>
public sealed class LayoutItem : Component
{
    /// <summary>The smallest size in own units; 0 on an axis sets no limit.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>The largest size in own units; 0 on an axis sets no limit.</summary>
    public Vector2 MaxSize { get; set; }

    /// <summary>
    /// When set, the widget is never larger than its parent less this margin on each side, as a panel in a window
    /// narrower than its design (or at a larger UI scale).
    /// </summary>
    public float? ParentMargin { get; set; }

    /// <summary>This widget's share of the room its stack has to spare along the stack (0 takes none).</summary>
    public float Grow { get; set; }

    /// <summary>The widget is as large as its label's text at the width it is given (wrapped when the label wraps).</summary>
    public bool FitText { get; set; }

    /// <summary>Stacks and grids leave the widget where its anchors put it.</summary>
    public bool Ignored { get; set; }

    /// <summary><paramref name="size"/> kept within the limits.</summary>
    public Vector2 Limit(Vector2 size)
    {
        if (MinSize.X > 0) size.X = MathF.Max(size.X, MinSize.X);
        if (MinSize.Y > 0) size.Y = MathF.Max(size.Y, MinSize.Y);
        if (MaxSize.X > 0) size.X = MathF.Min(size.X, MaxSize.X);
        if (MaxSize.Y > 0) size.Y = MathF.Min(size.Y, MaxSize.Y);
        return size;
    }

    /// <summary>The layout item of <paramref name="rect"/>, added when it has none.</summary>
    public static LayoutItem Of(RectTransform rect) => rect.GetComponent<LayoutItem>() ?? rect.SceneObject.AddComponent<LayoutItem>();
}
