/*
 * Checks how a CanvasGroup affects the widgets below it, and how animation clips drive UI
 * properties. Each test builds its widgets in a fresh UiScene, sets groups or an animator on them,
 * runs frames and then reads back the result. Triggers and property changes take effect as frames
 * run, so the waits are chosen against the length of the clip under test.
 */
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GroupAndClipTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly List<string> clicks = [];

    /// <summary>
    /// The expected alpha is the product of the three values times 255, rounded: 0.5 * 0.5 * 0.5 *
    /// 255 = 31.875 gives 32, and 0.5 * 255 = 127.5 gives 128.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 255)]
    [InlineData(0.5f, 1, 1, 128)]
    [InlineData(0.5f, 0.5f, 1, 64)]
    [InlineData(0.5f, 0.5f, 0.5f, 32)]
    [InlineData(0, 1, 1, 0)]
    public void NestedGroupsAndTheImagesOwnAlphaMultiply(float outer, float inner, float own, int alpha)
    {
        var panel = ui.Box("panel", new Vector2(0.5f), Vector2.Zero, new Vector2(600));
        var row = ui.Box("row", new Vector2(0.5f), Vector2.Zero, new Vector2(400), panel.Transform);
        var icon = ui.Box("icon", new Vector2(0.5f), Vector2.Zero, new Vector2(100), row.Transform).GetComponent<Image>()!;
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = outer;
        row.SceneObject.AddComponent<CanvasGroup>().Alpha = inner;
        icon.Alpha = own;
        // The groups sit on the icon's parent and grandparent, so the frame has to combine alphas
        // up the tree before DrawColor is read.
        ui.Frames(1);

        Assert.Equal(alpha, icon.DrawColor.A);
    }

    [Fact]
    public void AGroupThatIsNotInteractableDisablesItsButtons()
    {
        var panel = ui.Box("panel", Vector2.Zero, Vector2.Zero, new Vector2(1000));
        var button = ui.Button("ok", new Vector2(100, 100), new Vector2(300, 120), clicks, panel.Transform);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // Only the group is changed; the button's own Interactable is left alone, yet its state
        // must read Disabled.
        group.Interactable = false;
        ui.Press(new Vector2(200, 150));
        ui.Frames(1);
        ui.Release(new Vector2(200, 150));
        ui.Frames(1);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    // a panel slides in from the left and fades in on "Show", and back out on "Hide"
    [Fact]
    public void APanelsShowAndHideClipsSlideAndFadeIt()
    {
        var panel = ui.Box("shop", new Vector2(0.5f), new Vector2(0, 40), new Vector2(900, 1200));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<Animator>();
        // The offset is relative to where the panel rests, so it must be placed before this call:
        // resting at (0, 40), it hides at (-1200, 40).
        animator.Controller = PanelClips.SlideAndFade(panel, new Vector2(-1200, 0), seconds: 0.4f);
        ui.Frames(2);
        Assert.Equal((-1200f, 40f, 0f), (panel.AnchoredPosition.X, panel.AnchoredPosition.Y, group.Alpha));

        animator.SetTrigger(PanelClips.Show);
        // Half of the 0.4 s clip. A straight line would give x -600 and alpha 0.5; the wide ranges
        // leave room for easing and for the frame that takes up the trigger.
        ui.Seconds(0.2f);
        Assert.InRange(panel.AnchoredPosition.X, -1000, -200);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        // Brings the total to 0.5 s, past the clip's end, so the end values can be compared
        // exactly.
        ui.Seconds(0.3f);
        Assert.Equal((0f, 1f), (panel.AnchoredPosition.X, group.Alpha));

        animator.SetTrigger(PanelClips.Hide);
        ui.Seconds(0.5f);
        Assert.Equal((-1200f, 0f), (panel.AnchoredPosition.X, group.Alpha));
    }

    [Fact]
    public void TheOverlaysCoveringClipIsNamedForTheFadeAndCoversTheScreen()
    {
        // The zero size does not matter, because Stretch ties the box to the edges of its parent
        // canvas.
        var overlay = ui.Box("fade", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        var animator = overlay.SceneObject.AddComponent<Animator>();
        animator.Controller = PanelClips.Overlay(seconds: 0.5f);
        ui.Frames(1);
        Assert.Equal(0, group.Alpha);

        animator.SetTrigger(PanelClips.Show);
        ui.Seconds(0.6f);

        Assert.Equal(1, group.Alpha);
        // Single fails if no clip name contains the fade's name and also if two do, so the overlay
        // must have exactly one such clip, as long as the seconds passed in.
        Assert.Equal(0.5f, Assert.Single(animator.Clips, c => c.Name.Contains(PanelClips.OverlayFade, StringComparison.Ordinal)).Length);
    }

    // every UI property a clip may drive reaches its widget
    [Theory]
    [InlineData("x", 120)]
    [InlineData("y", -80)]
    [InlineData("width", 300)]
    [InlineData("height", 50)]
    [InlineData("scale", 1.5f)]
    [InlineData(Graphic.AlphaProperty, 0.25f)]
    [InlineData("value", 0.75f)]
    public void ClipsDriveUiProperties(string property, float value)
    {
        var widget = ui.Box("widget", new Vector2(0.5f), Vector2.Zero, new Vector2(200));
        var slider = widget.SceneObject.AddComponent<Slider>();
        var player = widget.SceneObject.AddComponent<ClipPlayer>();
        // Both keys hold the same value, so whichever moment is sampled gives it. The empty path
        // addresses the object the player is on, where the slider and image also are.
        player.Clip = new AnimationClip("pop", 0.2f).AnimateFloat("", property, new Curve<float>((0, value), (0.2f, value)));
        player.Play();
        ui.Frames(3);

        // The last arm serves Graphic.AlphaProperty, the one property in the data without an arm
        // of its own.
        float actual = property switch
        {
            "x" => widget.AnchoredPosition.X,
            "y" => widget.AnchoredPosition.Y,
            "width" => widget.SizeDelta.X,
            "height" => widget.SizeDelta.Y,
            "scale" => widget.Scale,
            "value" => slider.Value,
            _ => widget.GetComponent<Image>()!.Alpha,
        };
        Assert.Equal(value, actual, 4);
        // TestHost captures the log, so a message written while the clip is bound or played fails
        // the case even if the value arrived.
        Assert.Empty(ui.Host.Log.Captured);
    }

    public void Dispose() => ui.Dispose();
}
