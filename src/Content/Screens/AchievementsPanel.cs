using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Screens;

/// <summary>The achievements panel: a row each, with what it asks, a bar of its progress and a tick once unlocked.</summary>
public static class AchievementsPanel
{
    private const float Spacing = 15;

    public static Animator Build(Transform parent, AchievementData[] achievements, StartUI start, Action back)
    {
        var panel = Widgets.Panel(parent, "Achievements Panel", new Vector2(960, 1740), new Vector2(1400, 0));
        // landscape: two columns on a wide, low card that grows to read as large as in portrait
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1880, 1020), Grow: Widgets.LandscapeGrow);
        // the rows scroll above BACK, which keeps to the foot of the card
        var card = RectTransform.Of(panel.SceneObject);
        Widgets.Stacks(card, StackAxis.Vertical, 20, Edges.All(40), LayoutAlign.Center);
        // as wide as the card lets it be, which is wider in a landscape window
        var list = Widgets.ScrollingRoom(card, "Achievements Scroll", 1800, Spacing);
        Widgets.Line(list, "ACHIEVEMENTS", 90, Widgets.Ink);

        var ui = parent.SceneObject.AddComponent<AchievementsUI>();
        ui.achievements = achievements;
        ui.startUI = start;
        ui.bars = new Slider[achievements.Length];
        ui.percents = new Label[achievements.Length];
        ui.unlocked = new SceneObject[achievements.Length];
        var halves = Widgets.Halves(list, "Achievements", 880, Spacing, Spacing);
        var half = (achievements.Length + 1) / 2;
        for (var i = 0; i < achievements.Length; i++)
        {
            var a = achievements[i];
            var strip = Widgets.Strip(halves[i < half ? 0 : 1], a.title, Widgets.Shade, 880, 150, 24, 16).Transform;
            Widgets.Icon(strip, "Icon", a.icon, Color.White, Vector2.Zero, Vector2.Zero, 90, Widgets.Ink);
            var words = Widgets.Column(strip, "Words", 4).Grows();
            Widgets.Named(words.Transform, "Title", a.title, 50, HorizontalAlignment.Left).Sized(0, 60).Color = Palette.HazardYellow;
            Widgets.Named(words.Transform, "Description", a.description, 38, HorizontalAlignment.Left).Sized(0, 46).Color = Widgets.Paper;
            var tick = Widgets.Icon(strip, "Unlocked", Icons.Check, Widgets.Go, Vector2.Zero, Vector2.Zero, 80);
            ui.unlocked[i] = tick.SceneObject;
            tick.SceneObject.SetActive(false);
            var progress = Widgets.Column(strip, "Progress Column", 16, default, LayoutAlign.End).Sized(130, 0);
            ui.bars[i] = Widgets.Bar(progress.Transform, "Progress", Color.Hex(0x4A4A55), Palette.HazardOrange).Sized(130, 36);
            ui.percents[i] = Widgets.Named(progress.Transform, "Percent", "0%", 44, HorizontalAlignment.Right).Sized(130, 56);
        }
        var backButton = Widgets.Button(card.Transform, "BACK", Widgets.Calm, back).Sized(420, 130);
        Widgets.FocusFirst(panel, backButton);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
