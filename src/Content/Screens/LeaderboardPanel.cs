using Engine.Animation;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Vessiq.Game.SocialCenter;

namespace Tarnwick.Content.Screens;

/// <summary>The leaderboard panel: this machine's best scores with their dates, all time or today's daily run's, and the way to the achievements.</summary>
public static class LeaderboardPanel
{
    /// <summary>
    /// Sizes the three label arrays and the loop that fills them, so index i means the same strip
    /// in ranks, scores and dates.
    /// </summary>
    public const int Rows = 8;

    private const float Spacing = 15;

    /// <summary>Two tabs under the title, where the note on this machine's scores was: all time, and today's daily run.</summary>
    private static void Tabs(Transform list, LeaderboardUI ui)
    {
        var tabs = Widgets.Cells(list, "Tabs", 2, 76, 20).Sized(820, 0).Transform;
        var allTime = Widgets.Button(tabs, "ALL TIME", Widgets.Calm, ui.ShowAllTime);
        var today = Widgets.Button(tabs, "TODAY'S DAILY", Widgets.Calm, ui.ShowToday);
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
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 1000), Grow: Widgets.LandscapeGrow);
        // the rows scroll over the note and the buttons, which keep to the foot of the card however many rows there are
        var card = RectTransform.Of(panel.SceneObject);
        Widgets.Stacks(card, StackAxis.Vertical, 20, Edges.All(40), LayoutAlign.Center);
        // as wide as the card lets it be, which is wider in a landscape window
        var list = Widgets.ScrollingRoom(card, "Leaderboard Scroll", 1780, Spacing);
        Widgets.Line(list, "LEADERBOARD", 96, Widgets.Ink);
        var ui = parent.SceneObject.AddComponent<LeaderboardUI>();
        ui.id = ui.allTimeId = PlayerData.BestScoreLeaderboardId;
        Tabs(list, ui);
        ui.startUI = start;
        ui.ranks = new Label[Rows];
        ui.scores = new Label[Rows];
        ui.dates = new Label[Rows];
        var empty = Widgets.Line(list, "No scores yet: finish a run to set one.", 60, Widgets.Ink, wrap: true);
        empty.SceneObject.Name = "No Scores";
        ui.empty = empty.SceneObject;
        var halves = Widgets.Halves(list, "Scores", 880, Spacing, Spacing);
        for (var i = 0; i < Rows; i++)
        {
            var strip = Widgets.Strip(halves[i < Rows / 2 ? 0 : 1], "Score " + (i + 1), Widgets.Shade, 860, 110, 30, 20).Transform;
            ui.ranks[i] = Widgets.Named(strip, "Rank", "1", 60, HorizontalAlignment.Left).Sized(110, 80);
            ui.ranks[i].Color = Palette.HazardYellow;
            ui.scores[i] = Widgets.Named(strip, "Score", "0", 70, HorizontalAlignment.Left).Sized(0, 90).Grows();
            ui.dates[i] = Widgets.Named(strip, "Date", "", 46, HorizontalAlignment.Right).Fitted();
            ui.dates[i].Color = Widgets.Paper;
        }
        // under the rows: what the boards are, so nobody takes them for the world's
        Widgets.Line(card.Transform, "Best scores on this machine", 44, Widgets.Ink).SceneObject.Name = "Leaderboard Note";

        var buttons = Widgets.Cells(card.Transform, "Leaderboard Buttons", 2, 130, 24).Sized(904, 0).Transform;
        var achievements = Widgets.Button(buttons, "ACHIEVEMENTS", Widgets.Go, SocialCenterManager.ShowAchievements);
        // the long word well inside its button, at the size of its neighbour's
        achievements.SceneObject.GetComponentInChildren<Label>()!.RectTransform.SizeDelta = new Vector2(-64, -40);
        Widgets.Button(buttons, "BACK", Widgets.Calm, back);
        Widgets.FocusFirst(panel, achievements);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
