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
