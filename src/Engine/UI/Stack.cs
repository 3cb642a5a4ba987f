namespace Engine.UI;

/// <summary>
/// Lines the widget's children up one after another, <see cref="Spacing"/> apart: each as long along the stack as it
/// asks (children with <see cref="LayoutItem.Grow"/> share what is left over), and across it aligned by
/// <see cref="Align"/>. A stack may run the other way in a landscape window (<see cref="LandscapeAxis"/>).
/// </summary>
public sealed class Stack : LayoutGroup
{
    private readonly List<(RectTransform Child, Vector2 Size)> placed = [];

    public StackAxis Axis { get; set; }

    /// <summary>The way the stack runs while the canvas is wider than tall; null keeps <see cref="Axis"/>.</summary>
    public StackAxis? LandscapeAxis { get; set; }

    /// <summary>Own units between one child and the next.</summary>
    public float Spacing { get; set; }

    public LayoutAlign Align { get; set; } = LayoutAlign.Stretch;

    public Justify Justify { get; set; }

    private bool Vertical(bool landscape) => (landscape && LandscapeAxis is { } axis ? axis : Axis) == StackAxis.Vertical;

    internal override Vector2 Measure(RectTransform self, float width, bool landscape)
    {
        var vertical = Vertical(landscape);
        var inner = width - Padding.Size.X;
        var along = 0f;
        var across = 0f;
        var count = 0;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (!Places(child)) continue;
            var size = Ask(child!, vertical, inner, landscape);
            along += vertical ? size.Y : size.X;
            across = MathF.Max(across, vertical ? size.X : size.Y);
            count++;
        }
        along += Spacing * MathF.Max(0, count - 1);
        var content = vertical ? new Vector2(across, along) : new Vector2(along, across);
        return content + Padding.Size;
    }

    internal override void Arrange(RectTransform self, bool landscape)
    {
        var vertical = Vertical(landscape);
        var scale = self.WorldScale;
        var inner = Padding.Inside(self.Rect, scale);
        var innerWidth = inner.Width / scale;
        var room = (vertical ? inner.Height : inner.Width) / scale;
        var breadth = (vertical ? inner.Width : inner.Height) / scale;
        placed.Clear();
        var along = 0f;
        var grow = 0f;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (!Places(child)) continue;
            var size = Ask(child!, vertical, innerWidth, landscape);
            placed.Add((child!, size));
            along += vertical ? size.Y : size.X;
            grow += child!.GetComponent<LayoutItem>()?.Grow ?? 0;
        }
        if (placed.Count == 0) return;
        var spare = room - along - Spacing * (placed.Count - 1);
        var gap = Spacing;
        var start = 0f;
        if (grow <= 0 || spare <= 0)
        {
            var left = MathF.Max(0, spare);
            switch (Justify)
            {
                case Justify.Center: start = left / 2; break;
                case Justify.End: start = left; break;
                case Justify.SpaceBetween when placed.Count > 1: gap += left / (placed.Count - 1); break;
            }
        }
        var at = start;
        foreach (var (child, asked) in placed)
        {
            var share = grow > 0 && spare > 0 ? spare * (child.GetComponent<LayoutItem>()?.Grow ?? 0) / grow : 0;
            var length = (vertical ? asked.Y : asked.X) + share;
            var thick = Align == LayoutAlign.Stretch ? breadth : MathF.Min(vertical ? asked.X : asked.Y, breadth);
            var offset = Align switch
            {
                LayoutAlign.Center => (breadth - thick) / 2,
                LayoutAlign.End => breadth - thick,
                _ => 0,
            };
            var slot = vertical
                ? new UiRect(inner.X + offset * scale, inner.Y + at * scale, thick * scale, length * scale)
                : new UiRect(inner.X + at * scale, inner.Y + offset * scale, length * scale, thick * scale);
            child.Arranged(slot, scale);
            at += length + gap;
        }
    }

    /// <summary>A child's size in this widget's units (its own scale only shows, about its pivot, and moves nothing).</summary>
    private Vector2 Ask(RectTransform child, bool vertical, float innerWidth, bool landscape)
    {
        var room = vertical ? innerWidth : float.PositiveInfinity;
        return Preferred(child, room, fill: vertical && Align == LayoutAlign.Stretch, landscape);
    }
}
