using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>
/// The autoplaying game killed with SIGKILL again and again on one data folder, at launch, while the store opens, in
/// the middle of its purchases and during runs. After each kill the file must pass SQLite's integrity check and hold
/// everything it held before that trial, and every purchase the game reported as done. The moments come from a seed
/// (TARNWICK_KILL_SEED picks another), printed with each trial so a failure can be played again.
/// </summary>
[Trait("Kind", "Process")]
public sealed partial class KilledGameTests(ITestOutputHelper output) : IDisposable
{
    private const int Trials = 32;
    private const int DefaultSeed = 2412;
    private const string Store = "preferences.db";
    // enough for every hat in the shop, so a purchase trial buys them one after another
    private const int PurchaseCash = 2100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("tarnwick-killed-");

    private enum Moment
    {
        Launch,
        StoreOpen,
        Purchase,
        Run,
    }

    [Fact]
    public void A_killed_game_loses_nothing_it_had_committed()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("TARNWICK_KILL_SEED"), out var chosen) ? chosen : DefaultSeed;
        var random = new Random(seed);
        var folder = work.FullName;
        var path = Path.Combine(folder, Store);
        var losses = new List<string>();
        var reported = 0;
        output.WriteLine($"seed {seed}");
        for (var trial = 0; trial < Trials; trial++)
        {
            var moment = (Moment)(trial % 4);
            if (moment == Moment.Purchase) SellTheHatsBack(path);
            var before = Contents.Read(path);
            string when, errors;
            using (var game = GameProcess.Start(null, ["--headless", "--autoplay", "--seconds", "100000", "--seed", $"{trial}", "--data-dir", folder]))
            {
                when = WaitFor(moment, game, path, random);
                errors = game.KillHard();
            }
            var after = Contents.Read(path);
            var bought = Purchases().Matches(errors).Select(m => (Item: m.Groups[1].Value, Left: long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
            reported += bought.Count;
            var lost = Lost(before, after, bought, errors).Select(l => $"trial {trial} ({moment}, {when}): {l}").ToList();
            losses.AddRange(lost);
            output.WriteLine($"trial {trial}: {moment} {when}; {bought.Count} purchases reported; {(lost.Count == 0 ? "nothing lost" : string.Join("; ", lost))}");
        }
        output.WriteLine($"{Trials} kills, {reported} purchases reported, {losses.Count} losses");

        // and the game still plays on what the kills left, and closes cleanly
        var (exit, _, console) = GameProcess.Run(null, ["--headless", "--autoplay", "--seconds", "30", "--data-dir", folder], Patience);
        Assert.Equal(0, exit);
        Assert.DoesNotContain("error:", console, StringComparison.Ordinal);
        Assert.Empty(losses);
    }

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>Waits for the trial's moment and says when it came; the caller kills the game right after.</summary>
    private static string WaitFor(Moment moment, GameProcess game, string path, Random random)
    {
        var clock = Stopwatch.StartNew();
        switch (moment)
        {
            case Moment.Launch:
                Thread.Sleep(random.Next(0, 400));
                break;
            case Moment.StoreOpen:
                // the journal appears as SQLite opens the file: kill within the next few milliseconds of its work
                while (!File.Exists(path + "-wal") && clock.Elapsed < Patience) Thread.Yield();
                Thread.Sleep(random.Next(0, 6));
                break;
            case Moment.Purchase:
                // the hats are bought a few milliseconds apart: kill between, or in, the later ones
                Assert.True(game.WaitForErrorLine("Bought the", Patience), "the pilot bought nothing");
                Thread.Sleep(random.Next(0, 12));
                break;
            case Moment.Run:
                Assert.True(game.WaitForErrorLine("Tarnwick starting", Patience), "the game did not start");
                Thread.Sleep(random.Next(300, 2500));
                break;
        }
        return $"killed at {clock.ElapsedMilliseconds} ms";
    }

    /// <summary>What the file held before the trial and no longer holds, and purchases reported but not kept.</summary>
    private static IEnumerable<string> Lost(Contents before, Contents after, List<(string Item, long Left)> bought, string errors)
    {
        if (after.Integrity != "ok") yield return $"integrity check: {after.Integrity}";
        foreach (var line in errors.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal))) yield return line;
        foreach (var (key, value) in before.Totals)
            if (after.Totals.GetValueOrDefault(key) < value) yield return $"{key} fell from {value} to {after.Totals.GetValueOrDefault(key)}";
        foreach (var (item, _) in bought)
            if (after.Totals.GetValueOrDefault($"hat_{item}_unlocked") != 1) yield return $"the {item} was reported bought but is not owned";
        // cash falls only by purchases, and the pilot buys only hats
        var unreported = after.Totals.Keys.Where(k => k.EndsWith("_unlocked", StringComparison.Ordinal) && before.Totals.GetValueOrDefault(k) != 1 && !bought.Any(b => k == $"hat_{b.Item}_unlocked")).ToList();
        if (unreported.Count > 0) yield break;
        var least = bought.Count > 0 ? bought[^1].Left : before.Cash;
        if (after.Cash < least) yield return $"cash fell to {after.Cash}, below the {least} committed";
    }

    /// <summary>The player sells the hats back and has the cash for all of them, so the next trial has purchases to make.</summary>
    private static void SellTheHatsBack(string path)
    {
        using var connection = Contents.Open(path);
        using var command = connection.CreateCommand();
        // an early kill may have left the file without its table
        command.CommandText = "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value ANY) STRICT; UPDATE prefs SET value = 0 WHERE key LIKE 'hat\\_%' ESCAPE '\\'; INSERT INTO prefs VALUES ('cash_pref', 0, $c) ON CONFLICT(key) DO UPDATE SET value = $c";
        command.Parameters.AddWithValue("$c", PurchaseCash);
        command.ExecuteNonQuery();
    }

    [GeneratedRegex(@"Bought the (\w+) for \d+ cash; (\d+) cash left\.")]
    private static partial Regex Purchases();

    /// <summary>
    /// The file as a new opener finds it (which also recovers its journal): its integrity, cash, and every total that
    /// only grows, the leaderboard's best and each achievement's progress included.
    /// </summary>
    private sealed record Contents(string Integrity, long Cash, Dictionary<string, double> Totals)
    {
        private static readonly string[] Growing = ["kills_pref", "max_distance_pref", "total_distance_pref", "best_score_pref", "time_played_pref"];

        public static Contents Read(string path)
        {
            var totals = new Dictionary<string, double>(StringComparer.Ordinal);
            if (!File.Exists(path)) return new("ok", 0, totals);
            using var connection = Open(path);
            var integrity = string.Join(" ", Rows(connection, "PRAGMA integrity_check").Select(r => r.Key));
            long cash = 0;
            var tables = Rows(connection, "SELECT name FROM sqlite_master WHERE type = 'table'").Select(r => r.Key).ToHashSet();
            if (!tables.IsSupersetOf(["prefs", "leaderboard", "achievements", "analytics"])) return new(integrity, cash, totals);
            foreach (var (key, value) in Rows(connection, "SELECT key, value FROM prefs WHERE typeof(value) IN ('integer', 'real')"))
            {
                if (key == "cash_pref") cash = (long)value;
                if (Growing.Contains(key) || key.EndsWith("_unlocked", StringComparison.Ordinal) || key.EndsWith("_completed", StringComparison.Ordinal)
                    || key.EndsWith("_prize_taken", StringComparison.Ordinal) || key.StartsWith("mission_progress_", StringComparison.Ordinal))
                    totals[key] = value;
            }
            foreach (var (key, value) in Rows(connection, "SELECT 'leaderboard ' || board, max(score) FROM leaderboard GROUP BY board")) totals[key] = value;
            foreach (var (key, value) in Rows(connection, "SELECT 'achievement ' || id, progress FROM achievements")) totals[key] = value;
            foreach (var (key, value) in Rows(connection, "SELECT 'analytics events', count(*) FROM analytics")) totals[key] = value;
            return new(integrity, cash, totals);
        }

        public static SqliteConnection Open(string path)
        {
            var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            return connection;
        }

        private static List<(string Key, double Value)> Rows(SqliteConnection connection, string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            var rows = new List<(string, double)>();
            while (reader.Read()) rows.Add((reader.GetString(0), reader.FieldCount > 1 && !reader.IsDBNull(1) ? reader.GetDouble(1) : 0));
            return rows;
        }
    }
}
