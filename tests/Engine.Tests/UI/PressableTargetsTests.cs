/*
 * Checks which point PressableTargets offers for a press, and that it offers none when no press
 * would have an effect. Each test lays out a small scene, wraps its UI in a PressableTargets and
 * calls TryPickPressable with one or more roll numbers. Picks come back in window pixels with y
 * counted from the bottom, while widgets are placed in canvas units from the top, so the tests
 * convert one into the other before comparing.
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
        // Added after the buttons, so it lies over "hidden": it spans x 50 to 450 and y 650 to
        // 950, the button x 100 to 300 and y 700 to 800.
        ui.Box("cover", Vector2.Zero, new Vector2(50, 650), new Vector2(400, 300));
        ui.Frames(1);
        var targets = new PressableTargets(ui.UI);

        Assert.Equal(new Vector2(540, 960), targets.ScreenSize);
        // A failed roll becomes null and would stay in the distinct list, so a single entry proves
        // that all 20 rolls found the same pixel.
        var picked = Enumerable.Range(0, 20).Select(roll => targets.TryPickPressable(roll, out var pixel) ? pixel : (Vector2?)null).Distinct().ToList();
        var centre = ui.UI.Widgets.Single(w => w.SceneObject.Name == "open").Rect.Center;
        // The centre (200, 150) at half scale is (100, 75) from the top, hence pixel (100, 885) in
        // a window 960 high.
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

    [Fact]
    public void A_widget_half_out_of_its_list_is_picked_where_it_shows_and_a_focus_only_card_by_the_button_in_it()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        // a list 400 wide whose content holds two cards: one in view with a button, one half out of view with none
        var list = ui.Box("List", Vector2.Zero, new Vector2(100, 100), new Vector2(400, 600));
        list.SceneObject.AddComponent<ScrollView>();
        var content = RectTransform.Create("Content", list.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 600));
        list.SceneObject.GetComponent<ScrollView>()!.Content = content;
        var inView = ui.Box("In View", Vector2.Zero, new Vector2(20, 0), new Vector2(200, 600), content.Transform);
        inView.SceneObject.AddComponent<Focusable>();
        var buy = ui.Button("Buy", new Vector2(20, 400), new Vector2(160, 100), clicks, inView.Transform);
        var halfOut = ui.Box("Half Out", Vector2.Zero, new Vector2(300, 0), new Vector2(200, 600), content.Transform);
        halfOut.SceneObject.AddComponent<Focusable>();
        ui.Frames(1);
        var targets = new PressableTargets(ui.UI);

        // A failed roll would add (0, 0) to the list. Sorting makes the result independent of
        // which roll found which card.
        var picked = Enumerable.Range(0, 12).Select(roll => targets.TryPickPressable(roll, out var pixel) ? ui.UI.ToCanvas(pixel) : default).Distinct().Order(new ByXY()).ToList();

        // the in-view card goes to its button; the other, with nothing to press, is pressed in the part that shows
        Assert.Equal([buy.RectTransform.Rect.Center, new Vector2(450, 400)], picked);
    }

    /// <summary>
    /// The two waits lie on either side of the 0.35 s settle time set on the canvas.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.4f, true)]
    public void A_button_still_settling_after_its_panel_came_in_is_no_pick(float after, bool picked)
    {
        using var ui = new UiScene();
        ui.Canvas.SettleSeconds = 0.35f;
        var panel = ui.Box("Panel", Vector2.Zero, new Vector2(100, 100), new Vector2(600, 400));
        ui.Button("Pay", new Vector2(50, 50), new Vector2(300, 120), [], panel.Transform);
        // Switching the panel off for a second and on again starts the settling anew, so the wait
        // is measured from its return and not from the scene's start.
        panel.SceneObject.SetActive(false);
        ui.Seconds(1);
        panel.SceneObject.SetActive(true);
        ui.Seconds(after);

        // a press there now would be ignored by the click guard, so aiming at it presses nothing
        Assert.Equal(picked, new PressableTargets(ui.UI).TryPickPressable(0, out _));
    }

    /// <summary>
    /// Vector2 has no order of its own, so sorting needs this: by x, then by y where x is equal.
    /// </summary>
    private sealed class ByXY : IComparer<Vector2>
    {
        public int Compare(Vector2 a, Vector2 b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
    }
}
