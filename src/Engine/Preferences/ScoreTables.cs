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
            tables.Read(connection, log);
            return tables;
        }
        catch (SqliteException e)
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

    /// <summary>Reads every row it can; the rows that cannot be read are skipped with one line a table.</summary>
    private void Read(SqliteConnection connection, Logger log)
    {
        using (var scores = connection.CreateCommand())
        {
            scores.CommandText = "SELECT board, score, time FROM leaderboard ORDER BY id";
            using var reader = scores.ExecuteReader();
            var skipped = new Skipped("leaderboard");
            while (reader.Read())
            {
                if (!TryText(reader, 0, out var board) || !TryTime(reader, 2, out var time) || reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(long))
                {
                    skipped.Add(reader);
                    continue;
                }
                if (!boards.TryGetValue(board, out var rows)) boards[board] = rows = [];
                Insert(rows, board, reader.GetInt64(1), time);
            }
            skipped.Report(log);
        }
        using var done = connection.CreateCommand();
        done.CommandText = "SELECT id, progress, time FROM achievements ORDER BY rowid";
        using var stored = done.ExecuteReader();
        var unread = new Skipped("achievements");
        while (stored.Read())
        {
            if (!TryText(stored, 0, out var id) || !TryTime(stored, 2, out var time) || stored.IsDBNull(1) || stored.GetFieldType(1) == typeof(string))
            {
                unread.Add(stored);
                continue;
            }
            achievements.Add(new AchievementRow(id, stored.GetDouble(1), time));
        }
        unread.Report(log);
    }

    private static bool TryText(SqliteDataReader reader, int column, out string text)
    {
        text = reader.IsDBNull(column) ? "" : reader.GetString(column);
        return !reader.IsDBNull(column);
    }

    /// <summary>Our own format, or any other date and time that reads without doubt (taken as UTC).</summary>
    private static bool TryTime(SqliteDataReader reader, int column, out DateTime time)
    {
        time = default;
        if (reader.IsDBNull(column) || reader.GetFieldType(column) != typeof(string)) return false;
        var text = reader.GetString(column);
        const DateTimeStyles utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        return DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, utc, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, utc, out time);
    }

    /// <summary>Keeps the board best first and renumbers the ranks.</summary>
    private static void Insert(List<ScoreRow> rows, string board, long score, DateTime time)
    {
        var at = rows.FindIndex(r => r.Score < score);
        rows.Insert(at < 0 ? rows.Count : at, new ScoreRow(board, score, time, 0));
        for (var i = 0; i < rows.Count; i++) rows[i] = rows[i] with { Rank = i + 1 };
    }

    private static string Text(DateTime time) => time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);


    /// <summary>The rows of a table that could not be read, said in one line with the first of them.</summary>
    private sealed class Skipped(string table)
    {
        private int count;
        private string first = "";

        public void Add(SqliteDataReader reader)
        {
            if (count++ > 0) return;
            var values = new string[reader.FieldCount];
            for (var i = 0; i < values.Length; i++) values[i] = reader.IsDBNull(i) ? "NULL" : $"'{Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture)}'";
            first = string.Join(", ", values);
        }

        public void Report(Logger log)
        {
            if (count == 0) return;
            var rows = count == 1 ? "A stored row" : $"{count} stored rows";
            log.Error($"{rows} of the {table} table could not be read and {(count == 1 ? "was" : "were")} skipped (the first: {first}); the others are kept.");
        }
    }
}
