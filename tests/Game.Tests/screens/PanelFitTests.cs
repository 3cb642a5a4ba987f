/*
 * Opens each panel of the start screen at two window sizes and two text sizes and checks that
 * nothing falls outside. The text size and the window are set first, then Open brings up the panel
 * and returns the object whose rectangle is taken as the card. Each button a player can use is
 * then focused in turn and must lie within both the card and its own clip once the list has come
 * to rest. Inside does the comparing, with a small allowance.
 */
using Engine.Input;
using Engine.Preferences;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class PanelFitTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Seven panels, two windows and two text sizes make 28 cases. The two percentages are a small
    /// and a large text, where a layout is most likely to give way.
    /// </summary>
    public static TheoryData<string, int, int, int> Panels()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var panel in new[] { "options", "keys", "statistics", "leaderboard", "achievements", "missions", "missions done" })
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
        foreach (var percent in new[] { 80, 150 })
            cases.Add(panel, width, height, percent);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_keeps_inside_the_window_and_every_button_comes_into_view_when_it_has_the_focus(string name, int width, int height, int percent)
    {
        // The size goes into the store first because Apply takes no argument and has to find it
        // there. Both it and the window come before the panel opens.
        Prefs.SetInt(TextSize.Key, percent);
        TextSize.Apply();
        rig.Send(InputEvent.Resize(width, height));
        var (start, ui) = (rig.Start, rig.Host.Rendering.UI);
        var panel = Open(start, name);
        rig.Seconds(1);
        var card = RectTransform.Of(panel).Rect;
        Assert.True(Inside(card, new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y)), $"{name} at {card} in a {ui.CanvasSize} canvas");

        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons, includeInactive: false);
        // the ones a player can reach: a pack's prize strip, say, waits hidden until the pack is done
        foreach (var button in buttons.Where(b => b.CanInteract))
        {
            // Focusing a button is what scrolls it into view. The second that follows lets the
            // list finish gliding before the rectangle is read.
            ui.Focus(button, show: true);
            rig.Seconds(1);
            var rect = button.RectTransform.Rect;
            Assert.True(Inside(rect, card), $"{button.SceneObject.Name} at {rect}, {name} at {card}");
            // Lying within the card is not enough: a button in a scrolled list can be there and
            // still be cut off by the list's clip.
            Assert.True(Inside(rect, button.RectTransform.Clip), $"{button.SceneObject.Name} at {rect} clipped to {button.RectTransform.Clip}");
        }
    }

    /// <summary>
    /// Opens the named panel and returns the object to measure; any name without a case of its own
    /// opens the missions. For the keys that is the card itself, reached by way of the options.
    /// </summary>
    private SceneObject Open(StartUI start, string name)
    {
        switch (name)
        {
            case "options": start.OpenOptions(); return start.optionsAnimator.SceneObject;
            case "keys":
                start.OpenOptions();
                rig.Seconds(1);
                rig.Press("KEYS");
                return rig.Object("Keys Card");
            case "statistics": start.OpenStatistics(); return start.statisticsAnimator.SceneObject;
            case "leaderboard": start.OpenLeaderboard(); return start.leaderboardAnimator!.SceneObject;
            case "achievements": start.OpenAchievements(); return start.achievementsAnimator!.SceneObject;
            case "missions done":
                // the first pack done, its prize waiting on the strip under the cards
                var pack = rig.Content.Assets.Missions.missionPacks[0];
                // The missions must be stored as done before the panel opens, or the prize strip
                // would not be there to measure.
                foreach (var mission in new[] { pack.mission1, pack.mission2, pack.mission3 }) Prefs.SetInt(mission.CompletedKey, 1);
                start.OpenMissions();
                rig.Seconds(1);
                Assert.True(rig.Object("TAKE PRIZE").GetComponent<Button>()!.CanInteract);
                return start.missionsAnimator!.SceneObject;
            default: start.OpenMissions(); return start.missionsAnimator!.SceneObject;
        }
    }

    /// <summary>
    /// Each edge may stick out by up to Glide: with an outer left edge at 0, an inner one at -0.6
    /// passes and one at -1.5 fails.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - Glide && inner.Y >= outer.Y - Glide && inner.Right <= outer.Right + Glide && inner.Bottom <= outer.Bottom + Glide;

    // a list gliding to a widget stops within a unit of it
    private const float Glide = 1;
}
