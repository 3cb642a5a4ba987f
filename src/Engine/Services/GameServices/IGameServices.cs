namespace Engine.Services.GameServices;

/// <summary>
/// A game-services platform: sign-in, leaderboards and achievements. Answers come back through the callbacks, on the
/// main thread, never inside the call that asked.
/// </summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Makes the platform the one the game talks to; debug logging is the caller's choice.</summary>
    void Activate(bool debugLogging);

    /// <summary>Asks to sign in; <paramref name="prompt"/> false stays silent.</summary>
    void Authenticate(bool prompt, Action<SignInStatus> done);

    void ReportScore(string leaderboard, long score, Action<bool>? done);

    /// <summary>One row centred on the player, public, all time; null when there is no valid answer.</summary>
    void LoadPlayerScore(string leaderboard, Action<ScoreRow?> done);

    void ReportProgress(string achievement, double progress, Action<bool>? done);

    void ShowLeaderboard(string leaderboard);

    void ShowAchievements();

    /// <summary>The board's stored scores, best first, for a screen of the game's own; empty when signed out.</summary>
    IReadOnlyList<ScoreRow> Scores(string leaderboard);

    /// <summary>Every achievement with progress, for a screen of the game's own; empty when signed out.</summary>
    IReadOnlyList<AchievementRow> Achievements { get; }

    /// <summary>Raised with the board's id when the player asked to see a leaderboard.</summary>
    event Action<string>? LeaderboardShown;

    /// <summary>Raised when the player asked to see the achievements.</summary>
    event Action? AchievementsShown;
}
