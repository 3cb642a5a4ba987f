/*
 * Checks how scores and achievements are kept in the preference store's SQLite file. Each test
 * works in its own temporary folder: one writes, closes the store and reads through a second one,
 * the other puts a foreign table in the file before the store opens it.
 */
using Engine.Logging;
using Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Services;

/// <summary>The leaderboard and achievement tables of the preference file: kept across sessions, best first, never going down.</summary>
public sealed class ScoreTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-scores-").FullName;

    /// <summary>
    /// Runs after the test's using declarations have closed the store, so the file is no longer
    /// held open.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly DateTime Day = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ScoresAndProgressComeBackFromTheFileBestFirstWithTheirDates()
    {
        var log = new Logger { WriteToConsole = false };
        // The block closes the store, so the values checked below come from the file and not from
        // memory.
        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.AddScore("best", 500, Day);
            store.AddScore("best", 1200, Day.AddDays(1));
            // An equal score adds no second row, and the earlier date stays.
            store.AddScore("best", 500, Day.AddDays(2));
            store.AddScore("other", 9, Day);
            store.SetAchievement("km", 40, Day);
            // Lower progress changes neither the 40 nor its date.
            store.SetAchievement("km", 10, Day.AddDays(1));
        }
        using var again = SqlitePreferenceStore.Open(folder, log);

        Assert.Equal([(1200L, 1, Day.AddDays(1)), (500L, 2, Day)], again.Scores("best").Select(r => (r.Score, r.Rank, r.Time)));
        Assert.Empty(again.Scores("none"));
        Assert.Equal([("km", 40.0, Day)], again.Achievements.Select(a => (a.Id, a.Progress, a.Time)));
    }

    [Fact]
    public void ATableOfAnotherProgramIsLeftAloneAndTheGameKeepsNoScores()
    {
        // Without pooling, disposing the connection really closes the file before the store opens
        // it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // It has the name of the store's table but other columns, so the store has to look at
            // more than the name.
            command.CommandText = "CREATE TABLE leaderboard(name TEXT); INSERT INTO leaderboard VALUES ('theirs');";
            command.ExecuteNonQuery();
        }
        var log = new Logger { WriteToConsole = false, Capture = true };
        using var store = SqlitePreferenceStore.Open(folder, log);

        store.AddScore("best", 10, Day);
        // Ordinary preferences must keep working while scores are turned off.
        store.SetInt("still", 1);

        Assert.Empty(store.Scores("best"));
        Assert.Equal(1, store.GetInt("still"));
        Assert.Contains(log.Captured, l => l.Level == LogLevel.Error && l.Message.Contains("leaderboard or achievements table is not the game's own", StringComparison.Ordinal));
    }
}
