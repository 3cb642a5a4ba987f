using System.Globalization;
using Engine.Services;
using Engine.Services.GameServices;
using Engine.Rendering;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The leaderboard panel: this machine's stored scores, best first, with the day each was reached; its two tabs show
/// the all-time board or today's daily run's. It opens when the game services are asked to show the board, so it
/// sits on the always-live start canvas rather than the panel.
/// </summary>
public sealed class LeaderboardUI : Component
{
    public string id = "";
    public Label[] ranks = [];
    public Label[] scores = [];
    public Label[] dates = [];
    public SceneObject empty = null!;
    public StartUI startUI = null!;

    /// <summary>The tabs' looks: the board shown is lit, the other dimmed.</summary>
    public Image? allTimeTab;
    public Image? todayTab;
    public Color litTab = Color.White;
    public Color dimTab = Color.White;

    /// <summary>The all-time board, the one the game services show.</summary>
    public string allTimeId = "";

    private IGameServices? sdk;

    public void ShowAllTime() => ShowBoard(allTimeId);

    public void ShowToday() => ShowBoard(DailyRun.LeaderboardOf(DailyRun.Today));

    public void Refresh()
    {
        var rows = sdk?.Scores(id) ?? [];
        for (var i = 0; i < ranks.Length; i++)
        {
            var shown = i < rows.Count;
            ranks[i].SceneObject.Transform.Parent!.SceneObject.SetActive(shown);
            if (!shown) continue;
            ranks[i].SetNumber(rows[i].Rank);
            scores[i].Text = rows[i].Score.ToString(CultureInfo.InvariantCulture);
            dates[i].Text = rows[i].Time.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture);
        }
        empty.SetActive(rows.Count == 0);
    }

    protected override void Start()
    {
        sdk = Platforms.GameServices(Host);
        sdk.LeaderboardShown += OnShown;
    }

    protected override void OnDestroy()
    {
        if (sdk != null) sdk.LeaderboardShown -= OnShown;
    }

    private void OnShown(string board)
    {
        if (board != allTimeId) return;
        ShowBoard(board);
        startUI.OpenLeaderboard();
    }

    private void ShowBoard(string board)
    {
        id = board;
        if (allTimeTab != null) allTimeTab.Color = board == allTimeId ? litTab : dimTab;
        if (todayTab != null) todayTab.Color = board == allTimeId ? dimTab : litTab;
        Refresh();
    }
}
