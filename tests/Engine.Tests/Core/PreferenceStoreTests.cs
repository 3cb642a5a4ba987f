/*
 * Exercises SqlitePreferenceStore against real files in a temporary folder: reopening, damage,
 * locks, a second copy, grouped writes, refused writes and snapshots. Setters return before the
 * change is on disk, so a test calls Save, closes the store or polls with WaitFor before it looks.
 * Exec and other connections read the file from outside the store and so see only what is
 * committed. The captured log is shared by the stores a test opens, and its exact lines are part
 * of what is checked.
 */
using Engine.Logging;
using Engine.Preferences;
using Engine.Services.Analytics;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A new name for each test case, since xUnit makes a new instance for each; stores of tests
    /// running side by side must not meet in one folder, where the second would save nothing.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tarnwick-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new() { Capture = true, WriteToConsole = false };

    [Fact]
    public void WritesSurviveClosingAndReopening()
    {
        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.SetInt("cash_pref", 120);
            store.SetFloat("_volumeMusic", 0.25f);
            store.SetString("name", "Ola");
            store.SetInt("gold_pref", 3);
            // Save is not called here: closing the store has to write what is pending, the
            // deletion included.
            store.DeleteKey("gold_pref");
        }

        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(120, reopened.GetInt("cash_pref"));
        Assert.Equal(0.25f, reopened.GetFloat("_volumeMusic"));
        Assert.Equal("Ola", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gold_pref"));
        Assert.Empty(log.Captured);
    }

    [Fact]
    public void MissingKeysAndOtherKindsGiveTheDefault()
    {
        using var store = SqlitePreferenceStore.InMemory(log);
        store.SetInt("n", 4);
        Assert.Equal(9, store.GetInt("absent", 9));
        // The key exists but holds an integer, and a read as another kind gives the default rather
        // than converting 4 to 4.0 or "4".
        Assert.Equal(0.5f, store.GetFloat("n", 0.5f));
        Assert.Equal("x", store.GetString("n", "x"));
    }

    [Fact]
    public void DamagedFileIsMovedAsideAndTheStoreStartsEmpty()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        File.WriteAllText(path, "this is not a database, just some words long enough to fill a header page");

        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            Assert.False(store.HasKey("cash_pref"));
            store.SetInt("cash_pref", 5);
        }

        // The unreadable file is kept under a new name with its contents intact, and the single
        // error names that path so the player's data can be found. The value set afterwards must
        // be in the new file.
        var aside = Assert.Single(Directory.GetFiles(folder, SqlitePreferenceStore.FileName + ".damaged-*"));
        Assert.StartsWith("this is not a database", File.ReadAllText(aside), StringComparison.Ordinal);
        var (level, message) = Assert.Single(log.Captured);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(aside, message, StringComparison.Ordinal);
        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(5, reopened.GetInt("cash_pref"));
    }

    [Fact]
    public void AWriteMetWhileAnotherConnectionHoldsTheLockIsSavedOnceTheLockIsGone()
    {
        using var store = SqlitePreferenceStore.Open(folder, log);
        // Without pooling the connection lets go of the file when it is disposed, so nothing holds
        // it when the folder is deleted.
        using var other = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes SQLite's write lock at once, without changing anything; a
            // plain BEGIN would take no lock until the first statement that needs one.
            begin.CommandText = "BEGIN IMMEDIATE;";
            begin.ExecuteNonQuery();
        }
        store.SetInt("cash_pref", 40);
        // The lock may be released only after the store has met it; committing earlier could let
        // the write through without the case being tested.
        WaitFor(() => log.Captured.Any(m => m.Message.StartsWith("Preferences cannot be saved right now (database is locked)", StringComparison.Ordinal)));
        using (var commit = other.CreateCommand())
        {
            commit.CommandText = "COMMIT;";
            commit.ExecuteNonQuery();
        }
        // earned after the lock was met, saved after it was released
        store.SetInt("gold_pref", 2);
        WaitFor(() => log.Captured.Any(m => m.Message == "Preferences are saved again."));
        store.Save();
        using var check = other.CreateCommand();
        // The inner query sorts the rows so that the joined text has a fixed order. Both the value
        // that met the lock and the later one must be there.
        check.CommandText = "SELECT group_concat(key || '=' || value, ',') FROM (SELECT * FROM prefs ORDER BY key)";
        Assert.Equal("cash_pref=40,gold_pref=2", check.ExecuteScalar());
    }

    [Fact]
    public void ASecondStoreOnAFolderInUseReadsWhatIsStoredButSavesNothingUntilTheFirstCloses()
    {
        using (var first = SqlitePreferenceStore.Open(folder, log))
        {
            first.SetInt("kills_pref", 40);
            Assert.True(first.Save());
            using (var second = SqlitePreferenceStore.Open(folder, log))
            {
                Assert.False(second.Saves);
                Assert.Equal(40, second.GetInt("kills_pref"));
                // its totals were read before the first copy's later changes: writing them back would lose those
                second.SetInt("kills_pref", 41);
                // The first store changes the total after the second has read 40. Had the second
                // one's 41 reached the file, the final 45 could have been overwritten.
                first.SetInt("kills_pref", 45);
                Assert.False(second.Save());
            }
            Assert.True(first.Save());
        }

        using var third = SqlitePreferenceStore.Open(folder, log);
        // The right to save is free again once the first store has closed. The three opens leave
        // one error in the log, from the second.
        Assert.True(third.Saves);
        Assert.Equal(45, third.GetInt("kills_pref"));
        Assert.Equal([(LogLevel.Error, $"Another copy of the game is using the data folder {folder}: this one plays with the progress stored there but saves nothing.")], log.Captured);
    }

    [Fact]
    public void HeldWritesStayOffTheFileUntilSavedOrReleasedAndThenArriveTogether()
    {
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        using var store = SqlitePreferenceStore.Open(folder, log);
        store.SetInt("cash_pref", 500);
        Assert.True(store.Save());

        store.BeginGroup();
        store.SetInt("cash_pref", 350);
        // time enough for the writer, were the price not held
        Thread.Sleep(50);
        // The store already holds 350, but a reader from outside still sees the 500 saved before
        // the group began.
        Assert.Equal(500, Exec(path, "SELECT value FROM prefs WHERE key = 'cash_pref'"));
        store.SetInt("hat_cap_unlocked", 1);
        Assert.True(store.Save());
        // 350 for the cash and 1 for the hat make 351, so the price and the purchase arrived
        // together; the hat without its price would give 501.
        Assert.Equal(351, Exec(path, "SELECT sum(value) FROM prefs"));

        // the group goes on holding after a save
        store.SetInt("gold_pref", 2);
        Thread.Sleep(50);
        // Exec would also give 0 for a query without a result, but a count always returns a row,
        // so this 0 means that the key is not in the file.
        Assert.Equal(0, Exec(path, "SELECT count(*) FROM prefs WHERE key = 'gold_pref'"));
        store.EndGroup();
        Assert.True(store.Save());
        Assert.Equal(2, Exec(path, "SELECT value FROM prefs WHERE key = 'gold_pref'"));
    }

    /// <summary>
    /// Polls every 20 ms, because the awaited log lines come at a time the test does not control.
    /// The condition is tried before the time is checked, so one that already holds returns at
    /// once; after 20 s the test fails instead of hanging.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "timed out");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// The first case starts without a file and keeps both events. In the second an analytics table
    /// with other columns is already there: no event is kept, and the error is expected twice over
    /// the test's two opens and two events.
    /// </summary>
    [Theory]
    [InlineData(null, 2, null)]
    [InlineData("CREATE TABLE analytics(x INTEGER);", 0, "The preference file's analytics table is not the game's own (no such column: id); analytics events are not kept.")]
    public void AnalyticsEventsGoToTheirTableAndATableNotOursNeverHoldsUpThePreferences(string? before, int kept, string? line)
    {
        // SQLite creates a missing file but not a missing folder, and Exec may run before a store
        // has made one.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        if (before != null) Exec(path, before);

        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.Append(new AnalyticsEvent(DateTime.UtcNow, "distance", "in_round", 120L));
            // The preference is set between two events, so an event that cannot be stored must not
            // take it down too.
            store.SetInt("cash_pref", 7);
            store.Append(new AnalyticsEvent(DateTime.UtcNow, "death", "chunk_name", "park_exit"));
        }

        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(7, reopened.GetInt("cash_pref"));
        Assert.Equal(kept, Exec(path, "SELECT count(*) FROM analytics"));
        Assert.Equal(line == null ? [] : [(LogLevel.Error, line), (LogLevel.Error, line)], log.Captured);
    }

    /// <summary>
    /// The cases differ in how much SQLite undoes: ABORT and a broken UNIQUE index take back only
    /// the failing statement, FAIL stops it without undoing what it had done, and ROLLBACK ends the
    /// whole transaction, earlier writes included. In each of them only the refused kind may be
    /// missing at the end.
    /// </summary>
    public static TheoryData<string, string, long, long> Refusals => new()
    {
        // what the file is given beside our tables, the one line, the events and scores it ends with
        { "CREATE TRIGGER no_events BEFORE INSERT ON analytics BEGIN SELECT RAISE(ABORT, 'no events here'); END;",
            "An analytics event could not be saved (no events here) and is dropped; the other changes are saved.", 0, 1 },
        // a row of another program, and an index that allows one row a board
        { "INSERT INTO leaderboard(board, score, time) VALUES ('best_score', 9000, '2026-01-01T00:00:00.000Z'); CREATE UNIQUE INDEX one_a_board ON leaderboard(board);",
            "The score 40 on the leaderboard 'best_score' could not be saved (UNIQUE constraint failed: leaderboard.board) and is dropped; the other changes are saved.", 3, 0 },
        // a refusal that undoes the whole transaction: the other writes go again
        { "CREATE TRIGGER no_scores BEFORE INSERT ON leaderboard BEGIN SELECT RAISE(ROLLBACK, 'scores are kept elsewhere'); END;",
            "The score 40 on the leaderboard 'best_score' could not be saved (scores are kept elsewhere) and is dropped; the other changes are saved.", 3, 0 },
        { "CREATE TRIGGER no_gold BEFORE INSERT ON prefs WHEN NEW.key = 'gold_pref' BEGIN SELECT RAISE(FAIL, 'gold is not kept'); END;",
            "The preference 'gold_pref' could not be saved (gold is not kept) and is dropped; the other changes are saved.", 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AWriteTheFileRefusesIsReportedOnceAndDroppedWhileTheOtherChangesAreSaved(string sql, string line, long events, long scores)
    {
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        // Opened and closed once just to create the tables, since a trigger or an index can be
        // added only to a table that exists.
        SqlitePreferenceStore.Open(folder, log).Dispose();
        Exec(path, sql);

        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            // The refused write is tried again in each of three frames, yet only one line may be
            // logged for it.
            for (var frame = 0; frame < 3; frame++)
            {
                store.BeginGroup();
                store.Append(new AnalyticsEvent(DateTime.UtcNow, "distance", "in_round", 120L + frame));
                store.AddScore("best_score", 40, DateTime.UtcNow);
                // With the event, the score and the gold, these make 20 writes in a group, so the
                // refused one has neighbours that must be saved in the same go.
                for (var i = 0; i < 17; i++) store.SetInt($"mission_{i}_progress", frame + 1);
                store.SetInt("gold_pref", frame + 1);
                store.EndGroup();
                // Save returns true although one write was dropped: a refused write does not count
                // as a failed save, unlike a store that may not save at all.
                Assert.True(store.Save());
            }
        }

        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(3, reopened.GetInt("mission_16_progress"));
        Assert.Equal(line.Contains("gold_pref", StringComparison.Ordinal) ? 0 : 3, reopened.GetInt("gold_pref"));
        Assert.Equal(events, Exec(path, "SELECT count(*) FROM analytics"));
        // The same score of 40 is added three times but is expected in one row. The filter leaves
        // out the 9000 that one case puts there for another program.
        Assert.Equal(scores, Exec(path, "SELECT count(*) FROM leaderboard WHERE score = 40"));
        Assert.Equal([(LogLevel.Error, line)], log.Captured);
    }

    /// <summary>
    /// Runs SQL on a connection of its own and returns the first value if it is an integer.
    /// Statements without a result, such as CREATE TRIGGER, give 0, as would a value of another
    /// type.
    /// </summary>
    private static long Exec(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is long count ? count : 0;
    }

    [Fact]
    public void ASnapshotRestoredIntoAFreshStoreReadsTheSame()
    {
        // The milliseconds are there on purpose: the scores and achievements are compared whole,
        // so a time stored to the second would not match.
        var at = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        StoreSnapshot taken;
        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.SetString("name", "Ola");
            store.SetInt("cash_pref", 120);
            store.SetFloat("_volumeMusic", 0.1f);
            store.AddScore("best_score", 40, at);
            store.AddScore("best_score", 90, at.AddDays(1));
            store.AddScore("kills", 3, at);
            store.SetAchievement("first_run", 100, at);
            taken = store.Snapshot();
        }

        // A folder inside the test's own, so Dispose removes it as well. The restored store is
        // closed before it is opened again, so the comparison reads the file and not memory.
        var other = Path.Combine(folder, "other");
        using (var fresh = SqlitePreferenceStore.Open(other, log)) fresh.Restore(taken);
        using var reopened = SqlitePreferenceStore.Open(other, log);

        // The keys were set in another order, so the snapshot has to sort them, with the
        // underscore ahead of the letters as in ordinal order.
        Assert.Equal(["_volumeMusic", "cash_pref", "name"], taken.Preferences.Select(p => p.Key));
        Assert.Equal(taken.Preferences, reopened.Snapshot().Preferences);
        Assert.Equal(taken.Scores, reopened.Snapshot().Scores);
        Assert.Equal(taken.Achievements, reopened.Snapshot().Achievements);
        // 0.1 has no exact binary form, so exact equality shows that the float was not rounded on
        // its way through the file.
        Assert.Equal(0.1f, reopened.GetFloat("_volumeMusic"));
        Assert.Equal([90L, 40L], reopened.Scores("best_score").Select(r => r.Score));
        Assert.Empty(log.Captured);
    }

    public void Dispose()
    {
        // Runs after the test's own using blocks have closed the stores. The test with an
        // in-memory store never creates the folder, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
