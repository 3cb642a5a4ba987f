/*
 * Checks where the layout puts widgets, in canvas units, against positions worked out by hand.
 * Each test builds its own UiScene, adds boxes by anchor, offset and size, and runs one frame
 * first, because rectangles, scales and the widget and canvas lists are read as that frame left
 * them. AssertRect does the rectangle comparisons and is open to other tests in the assembly.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    // the canvas is 1080 x 1920 units in a portrait window and grows sideways in a landscape one (1280 x 720: 3413.3 wide)
    [Theory]
    [InlineData(540, 960, 1080)]
    [InlineData(1280, 720, 3413.333f)]
    public void WidgetsKeepTheirAnchorsAtEveryWindowShape(int width, int height, float canvasWidth)
    {
        using var ui = new UiScene(width, height);
        var topLeft = ui.Box("topLeft", Vector2.Zero, new Vector2(30, 30), new Vector2(100, 80));
        var bottomRight = ui.Box("bottomRight", Vector2.One, new Vector2(-30, -30), new Vector2(100, 80));
        var centre = ui.Box("centre", new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1100));
        var filler = ui.Box("filler", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch(inset: 10);
        var inCentre = ui.Box("inCentre", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(50, 50), centre.Transform);
        ui.Frames(1);

        Assert.Equal(canvasWidth, ui.UI.CanvasSize.X, 2);
        Assert.Equal(1920, ui.UI.CanvasSize.Y, 2);
        AssertRect(new UiRect(30, 30, 100, 80), topLeft.Rect);
        // The anchor serves as the pivot too: at (1, 1) the box's far corner sits 30 units in from
        // the canvas corner, so y is 1920 - 30 - 80 = 1810.
        AssertRect(new UiRect(canvasWidth - 130, 1810, 100, 80), bottomRight.Rect);
        AssertRect(new UiRect(canvasWidth / 2 - 480, 410, 960, 1100), centre.Rect);
        AssertRect(new UiRect(10, 10, canvasWidth - 20, 1900), filler.Rect);
        // Anchored to its parent's top right corner: 20 units in and 50 wide puts the left edge 70
        // before the parent's right edge, and y is 410 + 20.
        AssertRect(new UiRect(canvasWidth / 2 + 480 - 70, 430, 50, 50), inCentre.Rect);
    }

    // at 1280 x 720 the canvas is 3413.3 x 1920 units: a widget grows up to its limit while it fits 92 % of the height and 96 % of the width
    [Theory]
    [InlineData(1280, 720, 1000, 1000, 1.4f)]
    [InlineData(1280, 720, 1000, 1560, 1.1323f)]
    [InlineData(1280, 720, 2400, 1000, 1.3653f)]
    [InlineData(1280, 720, 3600, 1000, 1)]
    [InlineData(540, 960, 1000, 1000, 1)]
    public void ALandscapeWidgetGrowsAsFarAsItFitsTheHeightAndTheWidth(int width, int height, float boxWidth, float boxHeight, float grown)
    {
        using var ui = new UiScene(width, height);
        var box = ui.Box("box", new Vector2(0.5f), Vector2.Zero, new Vector2(boxWidth, boxHeight));
        box.Landscape = new LandscapePlacement(Grow: 1.4f);
        ui.Frames(1);

        // A box 2400 wide stops at 0.96 * 3413.3 / 2400 = 1.3653. For 3600 the same sum gives
        // 0.91, yet 1 is expected: the fit limits growth and does not shrink.
        Assert.Equal(grown, box.WorldScale, 3);
    }

    [Fact]
    public void AScaledWidgetGrowsAboutItsPivotWithItsChildren()
    {
        using var ui = new UiScene();
        var parent = ui.Box("parent", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        var child = ui.Box("child", Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20), parent.Transform);
        parent.Scale = 2;
        ui.Frames(1);

        // The centre stays at (540, 960) while the size doubles, so x is 540 - 200. The child's
        // offset doubles as well: 340 + 2 * 10 = 360.
        AssertRect(new UiRect(340, 860, 400, 200), parent.Rect);
        AssertRect(new UiRect(360, 880, 40, 40), child.Rect);
        Assert.Equal(2, child.WorldScale);
    }

    [Fact]
    public void InactiveWidgetsAreNotLaidOutAndCanvasesDrawByTheirSortOrder()
    {
        using var ui = new UiScene();
        var hidden = ui.Box("hidden", Vector2.Zero, Vector2.Zero, new Vector2(10));
        hidden.SceneObject.SetActive(false);
        var over = Canvas.Create("Over", sortOrder: 5);
        var under = Canvas.Create("Under", sortOrder: -1);
        ui.Frames(1);

        Assert.DoesNotContain(hidden, ui.UI.Widgets);
        // Created in the order over, under, so creation order alone could not give this result.
        Assert.Equal([under, ui.Canvas, over], ui.UI.Canvases);
    }

    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
