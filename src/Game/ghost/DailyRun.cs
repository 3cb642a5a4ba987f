using System.Globalization;
using Engine.Preferences;
using Vessiq.Game.SocialCenter;

namespace tarnwick;

/// <summary>
/// The daily run: its seed is the day's date in UTC written as a number (20270102), so every player gets the same
/// streets that day. Each day keeps its own best in the store and its own leaderboard.
/// </summary>
public static class DailyRun
{
    /// <summary>The seed, and the name of the day, for the UTC date of <paramref name="now"/>.</summary>
    public static int SeedFor(DateTime now)
    {
        var utc = now.Kind == DateTimeKind.Unspecified ? now : now.ToUniversalTime();
        return utc.Year * 10000 + utc.Month * 100 + utc.Day;
    }

    public static int Today => SeedFor(DateTime.UtcNow);

    public static string StreetsOf(int day) => "daily-" + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>The leaderboard of one day's daily runs.</summary>
    public static string LeaderboardOf(int day) => "daily_" + day.ToString(CultureInfo.InvariantCulture);

    public static int BestOf(int day) => Prefs.GetInt(BestKey(day), 0);

    /// <summary>Keeps the day's best and reports it to the day's leaderboard, also when this score did not beat it.</summary>
    public static void Finish(int day, int score)
    {
        if (BestOf(day) < score) Prefs.SetInt(BestKey(day), score);
        SocialCenterManager.SetResultToLeaderboard(LeaderboardOf(day), BestOf(day), null);
    }

    private static string BestKey(int day) => "daily_best_" + day.ToString(CultureInfo.InvariantCulture);
}
