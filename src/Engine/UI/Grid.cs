namespace Engine.UI;

/// <summary>
/// Puts the widget's children in rows of <see cref="Columns"/> cells, left to right and top to bottom, each child
/// filling its cell. Cells are <see cref="CellSize"/> large; a width of 0 shares the widget's width among the columns,
/// a height of 0 takes the tallest child's. A last row that is not full is centred. With <see cref="MinCellWidth"/> the
/// grid has fewer columns where the cells would be narrower, as in a narrow window or at a larger UI scale.
/// </summary>
public sealed class Grid : LayoutGroup
{
    public int Columns { get; set; } = 2;

    /// <summary>Columns while the canvas is wider than tall; 0 keeps <see cref="Columns"/>.</summary>
    public int LandscapeColumns { get; set; }

    public Vector2 CellSize { get; set; }

    /// <summary>The narrowest a shared cell may be, in own units; the grid drops columns to keep to it (0: no limit).</summary>
    public float MinCellWidth { get; set; }

    /// <summary>Own units between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    internal override Vector2 Measure(RectTransform self, float width, bool landscape)
    {
        var count = Count(self);
        if (count == 0) return Padding.Size;
        var columns = Math.Min(ColumnsFor(landscape, width - Padding.Size.X), count);
        var rows = (count + columns - 1) / columns;
        var cell = Cell(self, width - Padding.Size.X, columns, landscape);
        return new Vector2(
            columns * cell.X + (columns - 1) * Spacing.X,
            rows * cell.Y + (rows - 1) * Spacing.Y) + Padding.Size;
    }

    internal override void Arrange(RectTransform self, bool landscape)
    {
        var count = Count(self);
        if (count == 0) return;
        var scale = self.WorldScale;
        var inner = Padding.Inside(self.Rect, scale);
        var columns = Math.Min(ColumnsFor(landscape, inner.Width / scale), count);
        var cell = Cell(self, inner.Width / scale, columns, landscape);
        var rowWidth = columns * cell.X + (columns - 1) * Spacing.X;
        var left = (inner.Width / scale - rowWidth) / 2;
        var lastRow = (count - 1) / columns;
        var inLast = count - lastRow * columns;
        var index = 0;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (!Places(child)) continue;
            var (row, column) = (index / columns, index % columns);
            var indent = row == lastRow ? (columns - inLast) * (cell.X + Spacing.X) / 2 : 0;
            var x = left + indent + column * (cell.X + Spacing.X);
            var y = row * (cell.Y + Spacing.Y);
            child!.Arranged(new UiRect(inner.X + x * scale, inner.Y + y * scale, cell.X * scale, cell.Y * scale), scale);
            index++;
        }
    }

    private int ColumnsFor(bool landscape, float innerWidth)
    {
        var columns = Math.Max(1, landscape && LandscapeColumns > 0 ? LandscapeColumns : Columns);
        if (MinCellWidth <= 0 || CellSize.X > 0 || !float.IsFinite(innerWidth)) return columns;
        var fit = (int)MathF.Floor((innerWidth + Spacing.X) / (MinCellWidth + Spacing.X));
        return Math.Clamp(fit, 1, columns);
    }

    private static int Count(RectTransform self)
    {
        var count = 0;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            if (Places(transform.GetChild(i).SceneObject.GetComponent<RectTransform>())) count++;
        return count;
    }

    /// <summary>One cell's size: as set, or sharing <paramref name="innerWidth"/>, or as the largest child asks.</summary>
    private Vector2 Cell(RectTransform self, float innerWidth, int columns, bool landscape)
    {
        var cell = CellSize;
        if (cell.X <= 0)
            cell.X = float.IsFinite(innerWidth) ? (innerWidth - (columns - 1) * Spacing.X) / columns : Largest(self, float.PositiveInfinity, landscape).X;
        if (cell.Y <= 0) cell.Y = Largest(self, cell.X, landscape).Y;
        return cell;
    }

    private static Vector2 Largest(RectTransform self, float width, bool landscape)
    {
        var largest = Vector2.Zero;
        var transform = self.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (Places(child)) largest = Vector2.Max(largest, Preferred(child!, width, fill: float.IsFinite(width), landscape));
        }
        return largest;
    }
}
