/*
 * Checks that PressableTargets picks only buttons that a press would really hit, and returns the
 * point in window pixels. Both tests lay out a scene and run a frame first, since picking relies
 * on the widgets' rectangles.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PressableTargetsTests
{
    [Fact]
    public void Only_buttons_a_press_would_reach_are_picked_at_their_centre_in_window_pixels()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.Button("open", new Vector2(100, 100), new Vector2(200, 100), clicks);
        ui.Button("off", new Vector2(100, 400), new Vector2(200, 100), clicks).Interactable = false;
        ui.Button("hidden", new Vector2(100, 700), new Vector2(200, 100), clicks);
        // Added last, so it lies on top; it spans x 50 to 450 and y 650 to 950 and covers "hidden"
        // completely.
        ui.Box("cover", Vector2.Zero, new Vector2(50, 650), new Vector2(400, 300));
        ui.Frames(1);
        var targets = new PressableTargets(ui.UI);

        Assert.Equal(new Vector2(540, 960), targets.ScreenSize);
        // A failed pick becomes null, so one distinct value means all twenty rolls succeeded and
        // gave the same point.
        var picked = Enumerable.Range(0, 20).Select(roll => targets.TryPickPressable(roll, out var pixel) ? pixel : (Vector2?)null).Distinct().ToList();
        var centre = ui.UI.Widgets.Single(w => w.SceneObject.Name == "open").Rect.Center;
        // The centre (200, 150) at scale 0.5 becomes pixel (100, 960 - 75) = (100, 885), as window
        // y runs up from the bottom.
        Assert.Equal([new Vector2(centre.X * ui.Scale, ui.Height - centre.Y * ui.Scale)], picked);
    }

    [Fact]
    public void Nothing_to_press_is_no_pick()
    {
        using var ui = new UiScene();
        ui.Box("plain", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        ui.Frames(1);

        Assert.False(new PressableTargets(ui.UI).TryPickPressable(3, out _));
    }
}
