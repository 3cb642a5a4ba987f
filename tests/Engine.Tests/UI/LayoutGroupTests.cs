/*
 * Checks where the layout components Stack, Grid and LayoutItem put widgets. A test builds boxes
 * in a UiScene, sets the rules on the parent or on an item, runs a frame so that the layout is
 * worked out, and compares the resulting rectangles. Values are in canvas units, with y growing
 * downwards; the default scene is 1080 by 1920 of them, whatever the window's size in pixels.
 * Expected numbers follow from padding, spacing and sizes, as traced beside the tests.
 */
using Engine.UI;
using static Engine.Tests.UI.LayoutTests;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    [Fact]
    public void AVerticalStackGrowsWithItsChildrenAndLeavesTheOffAndIgnoredOnesAlone()
    {
        using var ui = new UiScene();
        var stack = ui.Box("stack", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 0));
        var rule = stack.SceneObject.AddComponent<Stack>();
        rule.Padding = Edges.All(20);
        rule.Spacing = 10;
        rule.FitHeight = true;
        var first = ui.Box("first", Vector2.Zero, Vector2.Zero, new Vector2(100, 50), stack.Transform);
        var off = ui.Box("off", Vector2.Zero, Vector2.Zero, new Vector2(100, 500), stack.Transform);
        off.SceneObject.SetActive(false);
        var badge = ui.Box("badge", Vector2.One, Vector2.Zero, new Vector2(30), stack.Transform);
        LayoutItem.Of(badge).Ignored = true;
        var second = ui.Box("second", Vector2.Zero, Vector2.Zero, new Vector2(200, 80), stack.Transform);
        ui.Frames(1);

        // Height is 20 + 50 + 10 + 80 + 20 = 180; neither the inactive box of 500 nor the ignored
        // badge adds to it. Centring gives x = (1080 - 600) / 2 = 240 and y = (1920 - 180) / 2 =
        // 870. The two stacked children are stretched to 600 - 40 = 560, whatever width they had.
        AssertRect(new UiRect(240, 870, 600, 180), stack.Rect);
        AssertRect(new UiRect(260, 890, 560, 50), first.Rect);
        AssertRect(new UiRect(260, 950, 560, 80), second.Rect);
        // Ignored by the stack, the badge keeps its own anchor in the stack's bottom right corner:
        // 840 - 30 = 810 and 1050 - 30 = 1020.
        AssertRect(new UiRect(810, 1020, 30, 30), badge.Rect);
    }

    // a 1000 x 100 row of a 100 and a 200 wide child, 20 apart
    [Theory]
    [InlineData(LayoutAlign.Start, Justify.Start, 0f, 0f, 120f, 0f, 200f)]
    [InlineData(LayoutAlign.Center, Justify.Center, 0f, 340f, 460f, 30f, 200f)]
    [InlineData(LayoutAlign.End, Justify.End, 0f, 680f, 800f, 60f, 200f)]
    [InlineData(LayoutAlign.Start, Justify.SpaceBetween, 0f, 0f, 800f, 0f, 200f)]
    [InlineData(LayoutAlign.Stretch, Justify.Start, 1f, 0f, 120f, 0f, 880f)]
    public void AHorizontalStackAlignsJustifiesAndSharesWhatIsLeft(LayoutAlign align, Justify justify, float grow, float firstX, float secondX, float secondY, float secondWidth)
    {
        // The children and the gap use 100 + 20 + 200 = 320, which leaves 680. Center starts at
        // half of that, 340, and End at 680; SpaceBetween pushes the second child to 1000 - 200 =
        // 800. With Grow 1 the second child takes all 680 and becomes 880 wide. Across the row its
        // height of 40 leaves 60, hence y of 0, 30 or 60.
        using var ui = new UiScene();
        var row = ui.Box("row", Vector2.Zero, Vector2.Zero, new Vector2(1000, 100));
        var rule = row.SceneObject.AddComponent<Stack>();
        (rule.Axis, rule.Spacing, rule.Align, rule.Justify) = (StackAxis.Horizontal, 20, align, justify);
        var first = ui.Box("first", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), row.Transform);
        var second = ui.Box("second", Vector2.Zero, Vector2.Zero, new Vector2(200, 40), row.Transform);
        LayoutItem.Of(second).Grow = grow;
        ui.Frames(1);

        Assert.Equal(firstX, first.Rect.X, 2);
        AssertRect(new UiRect(secondX, secondY, secondWidth, align == LayoutAlign.Stretch ? 100 : 40), second.Rect);
    }

    [Theory]
    [InlineData(540, 960, 3, 2)]
    [InlineData(1280, 720, 5, 1)]
    public void AGridCentresItsLastRowAndTakesItsLandscapeColumns(int width, int height, int columns, int rows)
    {
        using var ui = new UiScene(width, height);
        var grid = ui.Box("grid", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var rule = grid.SceneObject.AddComponent<Grid>();
        (rule.Columns, rule.LandscapeColumns, rule.CellSize, rule.Spacing) = (3, 5, new Vector2(100, 50), new Vector2(10));
        (rule.FitWidth, rule.FitHeight) = (true, true);
        var cells = Enumerable.Range(0, 5).Select(i => ui.Box($"cell{i}", Vector2.Zero, Vector2.Zero, new Vector2(7), grid.Transform)).ToArray();
        ui.Frames(1);

        // A column takes 100 plus a gap of 10, and the last has no gap after it: three make 320
        // and five make 540. Rows of 50 work the same way.
        Assert.Equal(columns * 110 - 10, grid.Rect.Width, 2);
        Assert.Equal(rows * 60 - 10, grid.Rect.Height, 2);
        var last = cells[^1].Rect;
        // The second row holds two cells, 210 wide together, so it is set in by (320 - 210) / 2 =
        // 55; the last cell comes one step of 110 further. Cells take the grid's size, not their
        // own 7 by 7.
        if (rows == 2) AssertRect(new UiRect(55 + 110, 60, 100, 50), last);
        else AssertRect(new UiRect(440, 0, 100, 50), last);
    }

    // four cells sharing a row 20 apart, none narrower than 200 units
    [Theory]
    [InlineData(1000, 4, 1, 235)]
    [InlineData(660, 3, 2, 206.67f)]
    [InlineData(300, 1, 4, 300)]
    public void AGridWithAMinimumCellWidthDropsColumnsWhenItIsNarrow(float width, int columns, int rows, float cellWidth)
    {
        // Fitting n columns needs 200n + 20(n - 1) units: 860 for four, 640 for three, 420 for
        // two. So 1000 keeps all four, at (1000 - 60) / 4 = 235; 660 takes three, at (660 - 40) /
        // 3 = 206.67; and 300 holds a single column that fills the width.
        using var ui = new UiScene();
        var grid = ui.Box("grid", Vector2.Zero, Vector2.Zero, new Vector2(width, 0));
        var rule = grid.SceneObject.AddComponent<Grid>();
        (rule.Columns, rule.MinCellWidth, rule.CellSize, rule.Spacing, rule.FitHeight) = (4, 200, new Vector2(0, 50), new Vector2(20), true);
        var cells = Enumerable.Range(0, 4).Select(i => ui.Box($"cell{i}", Vector2.Zero, Vector2.Zero, new Vector2(7), grid.Transform)).ToArray();
        ui.Frames(1);

        Assert.Equal(rows * 70 - 20, grid.Rect.Height, 2);
        Assert.All(cells, c => Assert.Equal(cellWidth, c.Rect.Width, 1));
        // In a single column the second cell lies under the first, so their x is the same.
        Assert.Equal(columns == 1 ? 0 : cellWidth + 20, cells[1].Rect.X - cells[0].Rect.X, 1);
        Assert.True(cells.All(c => c.Rect.X >= grid.Rect.X - 0.01f && c.Rect.Right <= grid.Rect.Right + 0.01f));
    }

    [Fact]
    public void AStackMayRunTheOtherWayInALandscapeWindow()
    {
        using var portrait = new UiScene(540, 960);
        using var landscape = new UiScene(1280, 720);
        foreach (var ui in new[] { portrait, landscape })
        {
            var stack = ui.Box("stack", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            var rule = stack.SceneObject.AddComponent<Stack>();
            (rule.LandscapeAxis, rule.FitWidth, rule.FitHeight, rule.Align) = (StackAxis.Horizontal, true, true, LayoutAlign.Start);
            ui.Box("a", Vector2.Zero, Vector2.Zero, new Vector2(100, 40), stack.Transform);
            ui.Box("b", Vector2.Zero, Vector2.Zero, new Vector2(100, 40), stack.Transform);
            ui.Frames(1);
            // Without spacing the sizes simply add up along the axis: 40 + 40 high when vertical,
            // 100 + 100 wide in landscape. The other side is that of the largest child.
            Assert.Equal(ui == landscape ? new Vector2(200, 40) : new Vector2(100, 80), stack.Rect.Size);
        }
    }

    // the stand-in measure makes a letter 0.66 of its height wide: 33 units at 50 high
    [Theory]
    [InlineData("aaaa bbbb", 1)]
    [InlineData("aaaa bbbb cccc dddd", 2)]
    [InlineData("aaaa\nbbbb\ncccc", 3)]
    public void ALabelThatFitsItsTextGrowsByItsLinesInAStack(string text, int lines)
    {
        // The card is 500 wide. Nine characters need 297 and fit on one line; nineteen need 627,
        // so the line breaks after "cccc", at 14 * 33 = 462. In the last case the text's own line
        // breaks make the three lines.
        using var ui = new UiScene();
        var card = ui.Box("card", Vector2.Zero, Vector2.Zero, new Vector2(500, 0));
        var rule = card.SceneObject.AddComponent<Stack>();
        rule.FitHeight = true;
        var label = RectTransform.Create("text", card.Transform).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Wrap) = (text, 50, true);
        LayoutItem.Of(label.RectTransform).FitText = true;
        ui.Frames(1);

        Assert.Equal(TextLines.Height(lines, 50), card.Rect.Height, 2);
        Assert.Equal(500, label.RectTransform.Rect.Width, 2);
    }

    [Fact]
    public void AnItemsLimitsHoldAnAnchoredWidgetThatStretchesWithItsParent()
    {
        using var ui = new UiScene(1280, 720);
        var panel = ui.Box("panel", new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Stretch(inset: 40);
        // A limit of 0 on an axis means no limit there, so this caps only the width and the next
        // line raises only the height.
        LayoutItem.Of(panel).MaxSize = new Vector2(1000, 0);
        LayoutItem.Of(panel).MinSize = new Vector2(0, 2000);
        ui.Frames(1);

        // The stretched height would be 1920 - 80 = 1840 and is raised to 2000. The panel stays
        // centred, so it runs past the canvas and starts at -40.
        AssertRect(new UiRect(ui.UI.CanvasSize.X / 2 - 500, 960 - 1000, 1000, 2000), panel.Rect);
    }

    // a 940 x 1790 card of 200-tall rows in a portrait window at the largest UI scale (720 x 1280 units)
    [Fact]
    public void APanelKeepsInsideItsParentAndItsRowsFollowItsWidth()
    {
        using var ui = new UiScene();
        ui.UI.UiScale = 1.5f;
        var panel = ui.Box("panel", new Vector2(0.5f), Vector2.Zero, new Vector2(940, 1790));
        LayoutItem.Of(panel).ParentMargin = 30;
        var rule = panel.SceneObject.AddComponent<Stack>();
        rule.Padding = Edges.All(20);
        var row = ui.Box("row", Vector2.Zero, Vector2.Zero, new Vector2(900, 200), panel.Transform);
        ui.Frames(1);

        // The margin leaves 720 - 60 = 660 by 1280 - 60 = 1220, less than the size asked for, so
        // the panel shrinks to that. The row follows with 660 - 40 = 620 but keeps its height of
        // 200.
        AssertRect(new UiRect(30, 30, 660, 1220), panel.Rect);
        AssertRect(new UiRect(50, 50, 620, 200), row.Rect);
    }

    /// <summary>
    /// The scale is held between 0.8 and 1.5, and NaN falls back to 1. Canvas units are the
    /// unscaled size divided by the scale: 1080 / 1.5 = 720 and 1920 / 0.8 = 2400.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 720, 1280)]
    [InlineData(0.8f, 0.8f, 1350, 2400)]
    [InlineData(3f, 1.5f, 720, 1280)]
    [InlineData(0.1f, 0.8f, 1350, 2400)]
    [InlineData(float.NaN, 1f, 1080, 1920)]
    public void TheUiScaleDrawsEveryCanvasLargerWithFewerUnitsAcrossTheWindow(float asked, float kept, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiScene();
        ui.UI.UiScale = asked;
        ui.Frames(1);

        Assert.Equal(kept, ui.UI.UiScale);
        Assert.Equal(canvasWidth, ui.UI.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, ui.UI.CanvasSize.Y, 1);
    }
}
