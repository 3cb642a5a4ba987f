using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A list 800 units wide showing content 2000 wide: its offset runs from 0 (left end shown) to -1200.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly ScrollView list;
    private readonly List<string> clicks = [];

    public ScrollViewTests()
    {
        var viewport = ui.Box("list", Vector2.Zero, new Vector2(100, 800), new Vector2(800, 300));
        list = viewport.SceneObject.AddComponent<ScrollView>();
        var content = RectTransform.Create("items", viewport.Transform).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(2000, 300));
        list.Content = content;
        for (var i = 0; i < 8; i++) ui.Button("card" + i, new Vector2(i * 250, 0), new Vector2(240, 300), clicks, content.Transform);
        ui.Frames(1);
    }

    [Fact]
    public void ADragThatBeginsOnAnItemMovesTheListAndClicksNothing()
    {
        Drag(from: 500, to: 200, frames: 10);
        Assert.Equal(-300, list.Offset, 0);
        ui.Frames(1);

        Assert.Empty(clicks);
        Assert.Equal(0, ui.Input.TouchCount);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsToAStopWithinTheEnds()
    {
        Drag(from: 700, to: 400, frames: 3);
        var atRelease = list.Offset;
        ui.Frames(1);
        Assert.True(list.Velocity < -1000, $"speed {list.Velocity}");

        ui.Seconds(4);
        Assert.True(list.Offset < atRelease - 100, $"offset {list.Offset}, released at {atRelease}");
        Assert.InRange(list.Offset, -1200, 0);
        Assert.Equal(0, list.Velocity);
    }

    [Theory]
    [InlineData(200, 700, 0)]
    [InlineData(800, 100, -1200)]
    public void AListPulledPastAnEndSpringsBack(float from, float to, float rest)
    {
        if (rest < 0) list.NormalizedPosition = 1;
        ui.Frames(1);
        Drag(from, to, frames: 20);
        Assert.True(MathF.Abs(list.Offset - rest) > 100, $"offset {list.Offset}");

        ui.Seconds(1.5f);
        Assert.Equal(rest, list.Offset, 0);
        Assert.Equal(rest == 0 ? 0 : 1, list.NormalizedPosition, 3);
    }

    [Fact]
    public void ATapOnAnItemStillClicksIt()
    {
        ui.Press(new Vector2(400, 900));
        ui.Frames(1);
        ui.Move(new Vector2(410, 905));
        ui.Frames(1);
        ui.Release(new Vector2(410, 905));
        ui.Frames(1);

        Assert.Equal(["card1"], clicks);
        Assert.Equal(0, list.Offset);
    }

    // a snapping list: on letting go, glide to the card nearest the viewport's left edge
    [Fact]
    public void ASnappingListBuildsOnTheDragEndAndMoveTo()
    {
        list.Inertia = false;
        list.DragEnded += _ => list.MoveTo(MathF.Round(list.Offset / 250) * 250);
        Drag(from: 700, to: 250, frames: 10);
        ui.Seconds(1);

        Assert.Equal(-500, list.Offset, 1);
    }

    [Fact]
    public void FocusingACardOutOfViewScrollsTheListToIt()
    {
        var last = ui.Host.Rendering.UI.Widgets.Single(w => w.Name == "card7").Selectable!;
        ui.UI.Focus(last, show: true);
        ui.Seconds(1);

        // the last card ends 10 units short of the content's end, so its right edge meets the viewport's
        Assert.Equal(-1190, list.Offset, 1);
    }

    // each notch away from the player moves the content right; the ends still hold
    [Theory]
    [InlineData(-2, -480)]
    [InlineData(-9, -1200)]
    [InlineData(1, 0)]
    public void TheMouseWheelOverTheListScrollsIt(float notches, float offset)
    {
        ui.Move(new Vector2(400, 900));
        ui.Push(Engine.Input.InputEvent.Wheel(notches));
        ui.Seconds(1);

        Assert.Equal(offset, list.Offset, 1);
    }

    /// <summary>Presses at x <paramref name="from"/>, moves to <paramref name="to"/> evenly over some frames, releases there.</summary>
    private void Drag(float from, float to, int frames)
    {
        ui.Press(new Vector2(from, 900));
        ui.Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            ui.Move(new Vector2(from + (to - from) * i / frames, 900));
            ui.Frames(1);
        }
        ui.Release(new Vector2(to, 900));
    }

    public void Dispose() => ui.Dispose();
}
