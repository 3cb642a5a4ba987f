/*
 * Checks that scores and achievement progress written through SqlitePreferenceStore last in its
 * database file and outlive rows the store cannot read. To test that data is kept, a test writes
 * through one store, disposes it and reads through a second store on the same folder. A plain
 * SqliteConnection plays the other tool: it puts foreign rows or a foreign table into the file
 * while no store is open. xUnit makes a new instance per test case, so each case works in its own
 * temporary folder.
 */
using Engine.Logging;
using Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Services;

/// <summary>The leaderboard and achievement tables of the preference file: kept across sessions, best first, never going down.</summary>
public sealed class ScoreTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-scores-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A fixed UTC instant, so the times read back can be compared exactly with those written.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ScoresAndProgressComeBackFromTheFileBestFirstWithTheirDates()
    {
        var log = new Logger { WriteToConsole = false };
        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.AddScore("best", 500, Day);
            store.AddScore("best", 1200, Day.AddDays(1));
            store.AddScore("best", 500, Day.AddDays(2));
            store.AddScore("other", 9, Day);
            store.SetAchievement("km", 40, Day);
            store.SetAchievement("km", 10, Day.AddDays(1));
        }
        using var again = SqlitePreferenceStore.Open(folder, log);

        // Two scores of 500 went in but one comes back, with the date of the first; the 1200 added
        // later still ranks first. In the same way progress of 10 after 40 changes neither the 40
        // nor its date.
        Assert.Equal([(1200L, 1, Day.AddDays(1)), (500L, 2, Day)], again.Scores("best").Select(r => (r.Score, r.Rank, r.Time)));
        Assert.Empty(again.Scores("none"));
        Assert.Equal([("km", 40.0, Day)], again.Achievements.Select(a => (a.Id, a.Progress, a.Time)));
    }

    /// <summary>
    /// The first row lacks the usual 'T' and zone but is still readable, so 700 joins the board
    /// with no log line. The second adds two unreadable rows, which share one line that quotes only
    /// the first. The third spoils the achievements table alone, so the board is unaffected.
    /// </summary>
    public static TheoryData<string, long[], string?> ForeignRows => new()
    {
        // rows put in by hand or by another tool beside one of ours; the scores then on the board; the one line
        { "INSERT INTO leaderboard(board, score, time) VALUES ('best', 700, '2024-01-01 00:00:00')", [1200, 700], null },
        { "INSERT INTO leaderboard(board, score, time) VALUES ('best', 700, 'last tuesday'), ('best', 800, '')", [1200],
            "2 stored rows of the leaderboard table could not be read and were skipped (the first: 'best', '700', 'last tuesday'); the others are kept." },
        { "INSERT INTO achievements(id, progress, time) VALUES ('km', 30, 'soon')", [1200],
            "A stored row of the achievements table could not be read and was skipped (the first: 'km', '30', 'soon'); the others are kept." },
    };

    [Theory]
    [MemberData(nameof(ForeignRows))]
    public void ARowInAnotherTimeFormatIsReadOrSkippedAndScoresAreStillKept(string sql, long[] board, string? line)
    {
        var log = new Logger { WriteToConsole = false, Capture = true };
        using (var store = SqlitePreferenceStore.Open(folder, log)) store.AddScore("best", 1200, Day);
        // Pooling is off so that disposing the connection really closes the file; a pooled handle
        // could stay open and get in the way of deleting the folder.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            Assert.Equal(board, store.Scores("best").Select(r => r.Score));
            store.AddScore("best", 500, Day.AddDays(1));
            store.SetAchievement("first_run", 100, Day);
        }
        // This store gets a logger of its own, so anything it reports about the same bad rows
        // stays out of the log compared below.
        using var again = SqlitePreferenceStore.Open(folder, new Logger { WriteToConsole = false });

        Assert.Equal(line == null ? [] : [(LogLevel.Error, line)], log.Captured);
        Assert.Contains(again.Scores("best"), r => r.Score == 500 && r.Time == Day.AddDays(1));
        Assert.Contains(again.Achievements, a => a.Id == "first_run");
        // Only the first case has 700 on its board. Its text names no zone and is taken as UTC,
        // not as local time.
        if (board.Contains(700)) Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), again.Scores("best").Single(r => r.Score == 700).Time);
    }

    [Fact]
    public void ATableOfAnotherProgramIsLeftAloneAndTheGameKeepsNoScores()
    {
        // The foreign table must exist before the store first opens the file. It has the name
        // leaderboard but none of the board, score and time columns.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE leaderboard(name TEXT); INSERT INTO leaderboard VALUES ('theirs');";
            command.ExecuteNonQuery();
        }
        var log = new Logger { WriteToConsole = false, Capture = true };
        using var store = SqlitePreferenceStore.Open(folder, log);

        store.AddScore("best", 10, Day);
        store.SetInt("still", 1);

        Assert.Empty(store.Scores("best"));
        Assert.Equal(1, store.GetInt("still"));
        Assert.Contains(log.Captured, l => l.Level == LogLevel.Error && l.Message.Contains("leaderboard or achievements table is not the game's own", StringComparison.Ordinal));
    }
}
