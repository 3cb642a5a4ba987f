/*
 * Checks a ScrollView in its vertical mode, driven by dragging, by the mouse wheel and by a
 * request to show a row. The constructor builds the column and lays it out once, and each test
 * then sends input, lets time pass and reads the offset where the list came to rest.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A column 400 units tall showing a stack 1000 tall: its offset runs from 0 (top shown) to -600.</summary>
public sealed class VerticalScrollTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly ScrollView list;

    public VerticalScrollTests()
    {
        var viewport = ui.Box("column", Vector2.Zero, new Vector2(100, 300), new Vector2(600, 400));
        list = viewport.SceneObject.AddComponent<ScrollView>();
        list.Vertical = true;
        var content = RectTransform.Create("rows", viewport.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 0));
        var stack = content.SceneObject.AddComponent<Stack>();
        // The content is placed with no height; the stack gives it 10 * 100 = 1000, and 400 - 1000
        // is where the -600 end comes from.
        stack.FitHeight = true;
        for (var i = 0; i < 10; i++) ui.Box("row" + i, Vector2.Zero, Vector2.Zero, new Vector2(600, 100), content.Transform);
        list.Content = content;
        ui.Frames(1);
    }

    [Fact]
    public void ADragUpShowsTheRowsBelowAndTheEndHolds()
    {
        ui.Press(new Vector2(300, 650));
        ui.Frames(1);
        for (var i = 1; i <= 20; i++)
        {
            // Twenty steps of 40 units pull 800 up, 200 more than the list can scroll, so the wait
            // after the release lets it settle back at the end.
            ui.Move(new Vector2(300, 650 - 40 * i));
            ui.Frames(1);
        }
        ui.Release(new Vector2(300, -150));
        ui.Seconds(1.5f);

        Assert.Equal(-600, list.Offset, 0);
        Assert.Equal(1, list.NormalizedPosition, 3);
    }

    [Theory]
    [InlineData(-1, -240)]
    [InlineData(-9, -600)]
    [InlineData(2, 0)]
    public void TheMouseWheelScrollsTheColumn(float notches, float offset)
    {
        // One notch is worth 240 units: nine would be 2160, held at 600.
        ui.Move(new Vector2(300, 500));
        ui.Push(Engine.Input.InputEvent.Wheel(notches));
        ui.Seconds(1);

        Assert.Equal(offset, list.Offset, 1);
    }

    [Fact]
    public void FocusMovedToARowOutOfViewScrollsItIn()
    {
        var row = ui.UI.Widgets.First(w => w.SceneObject.Name == "row8");
        list.ShowInView(row.Rect);
        ui.Seconds(1);

        // Row 8 ends at 900 in the content, so its lower edge meets the column's at 400 - 900.
        Assert.Equal(-500, list.Offset, 0);
    }

    public void Dispose() => ui.Dispose();
}
