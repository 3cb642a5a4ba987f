using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Screens;

/// <summary>The achievements panel: a row each, with what it asks, a bar of its progress and a tick once unlocked.</summary>
public static class AchievementsPanel
{
    private static readonly Vector2 Top = new(0.5f, 0);

    public static Animator Build(Transform parent, AchievementData[] achievements, StartUI start, Action back)
    {
        var panel = Widgets.Panel(parent, "Achievements Panel", new Vector2(960, 1740), new Vector2(1400, 0));
        var card = panel.Transform;
        var half = (achievements.Length + 1) / 2;
        Widgets.Text(card, "ACHIEVEMENTS", Top, new Vector2(0, 30), new Vector2(860, 110), 90, Widgets.Ink);

        var ui = parent.SceneObject.AddComponent<AchievementsUI>();
        ui.achievements = achievements;
        ui.startUI = start;
        ui.bars = new Slider[achievements.Length];
        ui.percents = new Label[achievements.Length];
        ui.unlocked = new SceneObject[achievements.Length];
        var step = Math.Min(175f, 1340f / Math.Max(1, achievements.Length));
        // landscape: two columns on a wide, low card that grows to read as large as in portrait
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1880, 150 + half * step + 200), Grow: Widgets.LandscapeGrow);
        for (var i = 0; i < achievements.Length; i++)
        {
            var a = achievements[i];
            var strip = Widgets.Box(card, a.title, ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, 150 + i * step), new Vector2(880, step - 15));
            strip.GetComponent<Image>()!.RaycastTarget = false;
            strip.Landscape = new LandscapePlacement(Position: new Vector2(i < half ? -460 : 460, 150 + i % half * step));
            Widgets.Icon(strip.Transform, "Icon", a.icon, Color.White, new Vector2(0, 0.5f), new Vector2(24, 0), 90, Widgets.Ink);
            Widgets.Named(strip.Transform, "Title", a.title, Vector2.Zero, new Vector2(136, 10), new Vector2(480, 60), 50, HorizontalAlignment.Left).Color = Palette.HazardYellow;
            Widgets.Named(strip.Transform, "Description", a.description, Vector2.Zero, new Vector2(136, 70), new Vector2(480, 46), 38, HorizontalAlignment.Left).Color = Widgets.Paper;
            ui.bars[i] = Widgets.Bar(strip.Transform, "Progress", Color.Hex(0x4A4A55), Palette.HazardOrange, new Vector2(1, 0), new Vector2(-30, 24), new Vector2(130, 36));
            ui.percents[i] = Widgets.Named(strip.Transform, "Percent", "0%", new Vector2(1, 1), new Vector2(-30, -12), new Vector2(130, 56), 44, HorizontalAlignment.Right);
            var tick = Widgets.Icon(strip.Transform, "Unlocked", Icons.Check, Color.Hex(0x3FA45B), new Vector2(1, 0.5f), new Vector2(-175, 0), 80);
            ui.unlocked[i] = tick.SceneObject;
            tick.SceneObject.SetActive(false);
        }
        var backButton = Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(420, 130), back);
        Widgets.FocusFirst(panel, backButton);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
