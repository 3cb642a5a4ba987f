namespace Engine.UI;

/// <summary>
/// Places a widget's children by a rule instead of their anchors (a <see cref="Stack"/> or a <see cref="Grid"/>),
/// inside <see cref="Padding"/>, and sizes the widget to them along the axes it fits (<see cref="FitWidth"/>,
/// <see cref="FitHeight"/>), so a card grows with its text and nothing in it overlaps by arithmetic. Children with an
/// <see cref="LayoutItem.Ignored"/> item, or switched off, are left alone.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Edges Padding { get; set; }

    /// <summary>The widget is as wide as its children need (within its item's limits).</summary>
    public bool FitWidth { get; set; }

    /// <summary>The widget is as tall as its children need (within its item's limits).</summary>
    public bool FitHeight { get; set; }

    /// <summary>The size the children need, padding included, in own units, when the widget is <paramref name="width"/> wide (infinity: as wide as they like).</summary>
    internal abstract Vector2 Measure(RectTransform self, float width, bool landscape);

    /// <summary>Lays out the children in the widget's laid-out rectangle.</summary>
    internal abstract void Arrange(RectTransform self, bool landscape);

    /// <summary>True when this group places <paramref name="child"/> (it is a widget, on, and not ignored).</summary>
    internal static bool Places(RectTransform? child) =>
        child != null && child.SceneObject.ActiveInHierarchy && child.GetComponent<LayoutItem>() is not { Enabled: true, Ignored: true };

    /// <summary>
    /// The size a widget asks for, in own units before its scale: its design size, its children's where its group
    /// fits them, its text's where it fits its text, within its item's limits. <paramref name="maxWidth"/> is the
    /// room it has (text wraps at it); with <paramref name="fill"/> it is as wide as that room.
    /// </summary>
    internal static Vector2 Preferred(RectTransform widget, float maxWidth, bool fill, bool landscape)
    {
        var item = widget.GetComponent<LayoutItem>() is { Enabled: true } i ? i : null;
        var size = widget.SizeDelta;
        var room = float.IsFinite(maxWidth);
        if (widget.GetComponent<LayoutGroup>() is { Enabled: true } group && (group.FitWidth || group.FitHeight))
        {
            var width = group.FitWidth || (fill && room) ? maxWidth : room ? MathF.Min(size.X, maxWidth) : size.X;
            var content = group.Measure(widget, item?.Limit(new Vector2(width, 0)).X ?? width, landscape);
            size.X = fill && room ? maxWidth : group.FitWidth ? content.X : width;
            if (group.FitHeight) size.Y = content.Y;
        }
        else if (item is { FitText: true } && widget.GetComponent<Label>() is { } label)
        {
            var text = TextLines.Size(Text, label.Text, label.FontSize, label.Wrap ? maxWidth : float.PositiveInfinity);
            size = new Vector2(fill && room ? maxWidth : text.X, text.Y);
        }
        else if (fill && room) size.X = maxWidth;
        return item?.Limit(size) ?? size;
    }

    private static ITextMeasure Text => GameHost.CurrentOrNull?.Rendering.UI.Text ?? ApproximateText.Instance;
}
