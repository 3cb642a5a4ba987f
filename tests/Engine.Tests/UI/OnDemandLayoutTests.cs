using Engine.UI;

namespace Engine.Tests.UI;

public sealed class OnDemandLayoutTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly List<string> clicks = [];

    public void Dispose() => ui.Dispose();

    [Fact]
    public void RoutingLaysNothingOutUntilSomethingAsks_ThenTheAnswerIsTheFrameMadeOne()
    {
        var panel = ui.Box("panel", Vector2.Zero, Vector2.Zero, new Vector2(1000));
        var button = ui.Button("ok", new Vector2(100, 100), new Vector2(300, 120), clicks, panel.Transform);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        ui.Frames(1);
        var laidOut = ui.UI.Widgets.Count;
        ui.UI.LaysOutOnDemand = true;

        // a group faded in after the last layout: routing alone leaves the button as last laid out
        group.Alpha = 1;
        ui.Frames(1);
        Assert.Equal(0, button.RectTransform.Alpha);
        // asking lays out, once, and the press goes through as it would have
        Assert.True(button.CanInteract);
        Assert.Equal(1, button.RectTransform.Alpha);
        Assert.Equal(laidOut, ui.UI.Widgets.Count);
        button.Press();
        Assert.Equal(["ok"], clicks);

        group.Interactable = false;
        ui.Frames(1);
        button.Press();
        Assert.Equal(["ok"], clicks);
    }
}
