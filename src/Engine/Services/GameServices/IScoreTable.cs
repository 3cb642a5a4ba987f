namespace Engine.Services.GameServices;

/// <summary>Where the local game services keep their scores and achievements.</summary>
public interface IScoreTable
{
    /// <summary>Every stored score of the board, best first; equal scores keep the earlier first.</summary>
    IReadOnlyList<ScoreRow> Scores(string leaderboard);

    /// <summary>Keeps the score unless the board holds it already; written soon after, never on the caller's time.</summary>
    void AddScore(string leaderboard, long score, DateTime time);

    IReadOnlyList<AchievementRow> Achievements { get; }

    /// <summary>Keeps the progress when it is more than the stored one.</summary>
    void SetAchievement(string id, double progress, DateTime time);
}
