using System.Globalization;
using Engine.Logging;
using Engine.Services.GameServices;
using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// The leaderboard and achievement tables of the preference file, read into memory at open; changes go to the
/// same writer as the preferences. A table that is not ours is left alone and nothing is kept in it.
/// </summary>
internal sealed class ScoreTables : IScoreTable
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly Dictionary<string, List<ScoreRow>> boards = new(StringComparer.Ordinal);
    private readonly List<AchievementRow> achievements = [];
    /// <summary>Set once the store saves; until then, and for a table not ours, nothing is kept.</summary>
    public PreferenceWriter? writer;

    private bool ours;

    /// <summary>Tables that keep nothing, for a store that saves nothing.</summary>
    public static ScoreTables None => new();

    /// <summary>Makes and reads the tables; run before the writer thread owns the connection.</summary>
    public static ScoreTables Open(SqliteConnection connection, Logger log)
    {
        try
        {
            using (var make = connection.CreateCommand())
            {
                make.CommandText = """
                    CREATE TABLE IF NOT EXISTS leaderboard(id INTEGER PRIMARY KEY, board TEXT NOT NULL, score INTEGER NOT NULL, time TEXT NOT NULL) STRICT;
                    CREATE TABLE IF NOT EXISTS achievements(id TEXT PRIMARY KEY, progress REAL NOT NULL, time TEXT NOT NULL) STRICT;
                    """;
                make.ExecuteNonQuery();
            }
            var tables = new ScoreTables { ours = true };
            tables.Read(connection);
            return tables;
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException)
        {
            log.Error($"The preference file's leaderboard or achievements table is not the game's own ({e.Message.TrimEnd('.')}); scores and achievements are not kept.");
            return None;
        }
    }

    public IReadOnlyList<AchievementRow> Achievements => achievements;

    public IReadOnlyList<ScoreRow> Scores(string leaderboard) => boards.TryGetValue(leaderboard, out var rows) ? rows : [];

    /// <summary>Every stored score, board by board in name order, best first within a board.</summary>
    public List<ScoreRow> AllScores()
    {
        var all = new List<ScoreRow>();
        foreach (var board in boards.Keys.Order(StringComparer.Ordinal)) all.AddRange(boards[board]);
        return all;
    }

    public void AddScore(string leaderboard, long score, DateTime time)
    {
        if (writer == null || !ours) return;
        if (!boards.TryGetValue(leaderboard, out var rows)) boards[leaderboard] = rows = [];
        if (rows.Exists(r => r.Score == score)) return;
        Insert(rows, leaderboard, score, time);
        writer.Enqueue(new StoredRow($"The score {score} on the leaderboard '{leaderboard}'", "INSERT INTO leaderboard(board, score, time) VALUES ($b, $s, $t)", ("$b", leaderboard), ("$s", score), ("$t", Text(time))));
    }

    public void SetAchievement(string id, double progress, DateTime time)
    {
        if (writer == null || !ours) return;
        var at = achievements.FindIndex(a => a.Id == id);
        if (at >= 0 && achievements[at].Progress >= progress) return;
        var row = new AchievementRow(id, progress, time);
        if (at >= 0) achievements[at] = row;
        else achievements.Add(row);
        writer.Enqueue(new StoredRow($"The progress of the achievement '{id}'",
            "INSERT INTO achievements(id, progress, time) VALUES ($i, $p, $t) ON CONFLICT(id) DO UPDATE SET progress = excluded.progress, time = excluded.time",
            ("$i", id), ("$p", progress), ("$t", Text(time))));
    }

    private void Read(SqliteConnection connection)
    {
        using (var scores = connection.CreateCommand())
        {
            scores.CommandText = "SELECT board, score, time FROM leaderboard ORDER BY id";
            using var reader = scores.ExecuteReader();
            while (reader.Read())
            {
                var board = reader.GetString(0);
                if (!boards.TryGetValue(board, out var rows)) boards[board] = rows = [];
                Insert(rows, board, reader.GetInt64(1), Time(reader.GetString(2)));
            }
        }
        using var done = connection.CreateCommand();
        done.CommandText = "SELECT id, progress, time FROM achievements ORDER BY rowid";
        using var stored = done.ExecuteReader();
        while (stored.Read()) achievements.Add(new AchievementRow(stored.GetString(0), stored.GetDouble(1), Time(stored.GetString(2))));
    }

    /// <summary>Keeps the board best first and renumbers the ranks.</summary>
    private static void Insert(List<ScoreRow> rows, string board, long score, DateTime time)
    {
        var at = rows.FindIndex(r => r.Score < score);
        rows.Insert(at < 0 ? rows.Count : at, new ScoreRow(board, score, time, 0));
        for (var i = 0; i < rows.Count; i++) rows[i] = rows[i] with { Rank = i + 1 };
    }

    private static string Text(DateTime time) => time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static DateTime Time(string text) =>
        DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
}
