using Engine.Animation;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Vessiq.Game.SocialCenter;

namespace Tarnwick.Content.Screens;

/// <summary>The leaderboard panel: this machine's best scores with their dates, all time or today's daily run's, and the way to the achievements.</summary>
public static class LeaderboardPanel
{
    public const int Rows = 8;

    private static readonly Vector2 Top = new(0.5f, 0);

    /// <summary>Two tabs under the title, where the note on this machine's scores was: all time, and today's daily run.</summary>
    private static void Tabs(Transform card, LeaderboardUI ui)
    {
        var size = new Vector2(400, 76);
        var allTime = Widgets.Button(card, "ALL TIME", Widgets.Calm, Top, new Vector2(-210, 158), size, ui.ShowAllTime);
        var today = Widgets.Button(card, "TODAY'S DAILY", Widgets.Calm, Top, new Vector2(210, 158), size, ui.ShowToday);
        foreach (var tab in new[] { allTime, today }) tab.GetComponentInChildren<Label>()!.FontSize = 40;
        ui.allTimeTab = allTime.GetComponent<Image>();
        ui.todayTab = today.GetComponent<Image>();
        ui.litTab = Palette.HazardOrange;
        ui.dimTab = Widgets.Calm;
    }

    public static Animator Build(Transform parent, StartUI start, Action back)
    {
        var panel = Widgets.Panel(parent, "Leaderboard Panel", new Vector2(960, 1620), new Vector2(-1400, 0));
        // landscape: the rows in two columns of four, on a wide, low card that grows to read as large as in portrait
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 960), Grow: Widgets.LandscapeGrow);
        var card = panel.Transform;
        Widgets.Text(card, "LEADERBOARD", Top, new Vector2(0, 40), new Vector2(860, 120), 96, Widgets.Ink);
        var ui = parent.SceneObject.AddComponent<LeaderboardUI>();
        ui.id = ui.allTimeId = PlayerData.BestScoreLeaderboardId;
        Tabs(card, ui);
        ui.startUI = start;
        ui.ranks = new Label[Rows];
        ui.scores = new Label[Rows];
        ui.dates = new Label[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var strip = Widgets.Box(card, "Score " + (i + 1), ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, 250 + i * 125), new Vector2(860, 110));
            strip.GetComponent<Image>()!.RaycastTarget = false;
            strip.Landscape = new LandscapePlacement(Position: new Vector2(i < Rows / 2 ? -450 : 450, 250 + i % (Rows / 2) * 125));
            ui.ranks[i] = Widgets.Named(strip.Transform, "Rank", "1", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(110, 80), 60, HorizontalAlignment.Left);
            ui.ranks[i].Color = Palette.HazardYellow;
            ui.scores[i] = Widgets.Named(strip.Transform, "Score", "0", new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(300, 90), 70, HorizontalAlignment.Left);
            ui.dates[i] = Widgets.Named(strip.Transform, "Date", "", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(360, 70), 46, HorizontalAlignment.Right);
            ui.dates[i].Color = Widgets.Paper;
        }
        // under the rows: what the boards are, so nobody takes them for the world's
        var note = Widgets.CardText(card, "Leaderboard Note", "Best scores on this machine", Top, new Vector2(0, 1275), new Vector2(860, 60), 44);
        note.RectTransform.Landscape = new LandscapePlacement(Position: new Vector2(0, 742), Size: new Vector2(860, 46));
        var empty = Widgets.CardText(card, "No Scores", "No scores yet: finish a run to set one.", Top, new Vector2(0, 400), new Vector2(800, 200), 60);
        empty.Wrap = true;
        ui.empty = empty.SceneObject;

        var size = new Vector2(440, 130);
        var achievements = Widgets.Button(card, "ACHIEVEMENTS", Widgets.Go, new Vector2(0.5f, 1), new Vector2(-232, -40), size, SocialCenterManager.ShowAchievements);
        // the long word well inside its button, at the size of its neighbour's
        achievements.SceneObject.GetComponentInChildren<Label>()!.RectTransform.SizeDelta = size - new Vector2(64, 40);
        Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(232, -40), size, back);
        Widgets.FocusFirst(panel, achievements);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
