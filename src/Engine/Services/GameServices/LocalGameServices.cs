namespace Engine.Services.GameServices;

/// <summary>
/// The game services played by the game itself: the profile is this machine's player, and scores and achievements
/// are kept in the game's own database. It has no other players and claims none; without a table it keeps nothing.
/// Answers are held until the next frame, as a platform answers later than it is asked.
/// </summary>
public sealed class LocalGameServices(GameServicesSettings settings, IScoreTable? table) : IGameServices, IFrameService
{
    private readonly Queue<Action> answers = new();
    private readonly GameServicesSettings settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private long lastReport = -1;

    public bool IsAuthenticated { get; private set; }

    public bool Active { get; private set; }

    public event Action<string>? LeaderboardShown;

    public event Action? AchievementsShown;

    public void Activate(bool debugLogging) => Active = true;

    public void Authenticate(bool prompt, Action<SignInStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var status = !Active || settings.RefuseSignIn ? SignInStatus.Failed : SignInStatus.Success;
        answers.Enqueue(() =>
        {
            IsAuthenticated = status == SignInStatus.Success;
            done(status);
        });
    }

    public void ReportScore(string leaderboard, long score, Action<bool>? done)
    {
        var kept = IsAuthenticated && table != null;
        if (kept)
        {
            table!.AddScore(leaderboard, score, DateTime.UtcNow);
            lastReport = score;
        }
        if (done != null) answers.Enqueue(() => done(kept));
    }

    /// <summary>The player's row is his best stored score; its rank counts the machine's own better scores only.</summary>
    public void LoadPlayerScore(string leaderboard, Action<ScoreRow?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ScoreRow? row = null;
        if (IsAuthenticated && table?.Scores(leaderboard) is { Count: > 0 } scores)
        {
            row = scores[0];
            for (var i = 0; i < scores.Count; i++)
                if (scores[i].Score == lastReport) row = scores[i];
        }
        answers.Enqueue(() => done(row));
    }

    public void ReportProgress(string achievement, double progress, Action<bool>? done)
    {
        var kept = IsAuthenticated && table != null && !double.IsNaN(progress);
        if (kept) table!.SetAchievement(achievement, Math.Clamp(progress, 0, AchievementRow.Unlocked), DateTime.UtcNow);
        if (done != null) answers.Enqueue(() => done(kept));
    }

    public void ShowLeaderboard(string leaderboard)
    {
        if (IsAuthenticated) LeaderboardShown?.Invoke(leaderboard);
    }

    public void ShowAchievements()
    {
        if (IsAuthenticated) AchievementsShown?.Invoke();
    }

    /// <summary>What the game's own screens list: the board's stored scores, best first (empty when signed out).</summary>
    public IReadOnlyList<ScoreRow> Scores(string leaderboard) => IsAuthenticated && table != null ? table.Scores(leaderboard) : [];

    public IReadOnlyList<AchievementRow> Achievements => IsAuthenticated && table != null ? table.Achievements : [];

    public void Update(float deltaTime)
    {
        for (var n = answers.Count; n > 0; n--) answers.Dequeue()();
    }
}
