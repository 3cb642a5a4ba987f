using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Engine.Logging;
using Engine.Preferences;
using Tarnwick.Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>
/// An hour and a half of game time under a storm of random input, headless, through every screen (the rarest screens,
/// such as a purchase in the shop, come about once in half an hour). A storm that quits the
/// game from the start screen ends that launch, as a player's would, and the game is launched again on the same data
/// folder until the time is played. Meanwhile the stored figures are read from outside, as they are written.
/// TARNWICK_STORM_MINUTES plays another length.
/// </summary>
[Trait("Kind", "Process")]
[Collection(RaylibInProcess.Name)]
public class StormTest(ITestOutputHelper output)
{
    private const float DefaultMinutes = 90;

    private const int StartingGold = 100;
    private const int StartingCash = 5000;

    /// <summary>Log lines at warning or error level a storm may cause, each with why; none so far.</summary>
    private static readonly string[] ExpectedProblems = [];

    /// <summary>Stored figures that only grow.</summary>
    private static readonly string[] Totals = ["kills_pref", "total_distance_pref", "max_distance_pref", "best_score_pref", "time_played_pref"];

    [Fact]
    public void An_hour_and_a_half_of_storm_reaches_every_screen_and_keeps_the_store_whole_and_its_figures_sensible()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-storm-");
        try
        {
            var seconds = Minutes() * 60;
            var samples = new List<Sample>();
            var visits = new Dictionary<string, long>();
            var played = 0.0;
            long events = 0;
            var wall = System.Diagnostics.Stopwatch.StartNew();
            var launch = 0;
            // a player with money in hand, so the storm's taps on the continue card can pay to go on and its taps in the
            // shop can buy: its only gold is otherwise a free-gold advert watched to the end, and its cash what its
            // runs pick up, which many storms never sit through or gather
            using (var store = SqlitePreferenceStore.Open(data.FullName, new Logger()))
            {
                store.SetInt("gold_pref", StartingGold);
                store.SetInt("cash_pref", StartingCash);
            }
            for (; seconds - played > 1; launch++)
            {
                var seed = (100 + launch).ToString(CultureInfo.InvariantCulture);
                var left = (seconds - played).ToString("0.###", CultureInfo.InvariantCulture);
                var run = WhileSampling(data.FullName, samples, () => InProcess.Run(null,
                    "--headless", "--storm", seed, "--seed", seed, "--seconds", left, "--stats", "--data-dir", data.FullName));

                Assert.True(run.ExitCode == 0, $"launch {launch} ended with {run.ExitCode}: {run.Error}");
                var problems = run.ErrorLines.Where(l => !l.StartsWith("info:", StringComparison.Ordinal) && !ExpectedProblems.Any(l.Contains));
                Assert.Empty(problems);
                using var stats = JsonDocument.Parse(run.OutputLines[^1]);
                // --seconds counts the fixed steps, paused ones too, while game time stands still in a pause
                var ran = stats.RootElement.GetProperty("frames").GetInt64() / 60.0;
                // a launch that ended before its time was quit from the start screen, with no run going on
                var quit = ran < seconds - played - 1;
                played += ran;
                events += stats.RootElement.GetProperty("storm_events").GetInt64();
                foreach (var screen in stats.RootElement.GetProperty("screens").EnumerateObject())
                    visits[screen.Name] = visits.GetValueOrDefault(screen.Name) + screen.Value.GetInt64();
                var after = Sample.Read(data.FullName) ?? throw new InvalidOperationException("the store cannot be read after a launch");
                samples.Add(after);
                if (!quit) continue;
                // between runs every run so far is in the figures: none was longer than all of them, nor scored less than its length
                Assert.True(after.Values["total_distance_pref"] >= after.Values["max_distance_pref"], $"the longest run is longer than all of them: {after}");
                Assert.True(after.Values["best_score_pref"] >= after.Values["max_distance_pref"], $"the best score is below the longest run: {after}");
            }

            output.WriteLine($"{played:0} game seconds in {launch} launches, {wall.Elapsed.TotalSeconds:0.0} s of wall time; " +
                $"{events} events ({events / played:0.0} a game second); screens: {string.Join(", ", visits.Select(v => $"{v.Key} {v.Value}"))}");
            Assert.Empty(visits.Where(v => v.Value == 0).Select(v => v.Key));
            Assert.Equal("ok", Scalar(data.FullName, "PRAGMA integrity_check"));
            foreach (var sample in samples)
            {
                Assert.True(sample.Values["cash_pref"] >= 0 && sample.Values["gold_pref"] >= 0, $"cash or gold below nothing: {sample}");
                Assert.True(sample.Values["best_score_pref"] >= sample.BestRun, $"a run scored above the best score: {sample}");
            }
            foreach (var key in Totals)
                for (var i = 1; i < samples.Count; i++)
                    Assert.True(samples[i].Values[key] >= samples[i - 1].Values[key], $"{key} fell from {samples[i - 1]} to {samples[i]}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_storm_and_the_log_tells_the_screens_it_opened()
    {
        var runs = new[] { Storm(5), Storm(5), Storm(6) };

        Assert.Equal(runs[0].Figures, runs[1].Figures);
        Assert.NotEqual(runs[0].Figures, runs[2].Figures);
        Assert.Contains("\"storm_events\":", runs[0].Figures, StringComparison.Ordinal);
        Assert.DoesNotContain("\"storm_events\":0", runs[0].Figures, StringComparison.Ordinal);
        Assert.Contains(runs[0].Log, l => l.StartsWith("info: Storm: ", StringComparison.Ordinal) && l.Contains("screens opened: start ", StringComparison.Ordinal));
    }

    /// <summary>The figures of a short headless storm, less the ones that depend on the machine, and its log.</summary>
    private static (string Figures, string[] Log) Storm(int seed)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-storm-");
        try
        {
            var text = seed.ToString(CultureInfo.InvariantCulture);
            var run = InProcess.Run(null, "--headless", "--storm", text, "--seed", text, "--seconds", "20", "--stats", "--data-dir", data.FullName);
            Assert.Equal(0, run.ExitCode);
            var figures = System.Text.Json.Nodes.JsonNode.Parse(run.OutputLines[^1])!.AsObject();
            foreach (var timing in FrameStats.MachineKeys)
                figures.Remove(timing);
            return (figures.ToJsonString(), run.ErrorLines);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static float Minutes() =>
        float.TryParse(Environment.GetEnvironmentVariable("TARNWICK_STORM_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0
            ? minutes
            : DefaultMinutes;

    /// <summary>Runs the launch while another thread reads the store every few tenths of a second.</summary>
    private static InProcess WhileSampling(string folder, List<Sample> samples, Func<InProcess> launch)
    {
        using var stop = new CancellationTokenSource();
        var sampler = Task.Run(() =>
        {
            var taken = new List<Sample>();
            while (!stop.Token.WaitHandle.WaitOne(200))
                if (Sample.Read(folder) is { } sample) taken.Add(sample);
            return taken;
        });
        try
        {
            return launch();
        }
        finally
        {
            stop.Cancel();
            samples.AddRange(sampler.GetAwaiter().GetResult());
        }
    }

    private static string? Scalar(string folder, string sql)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "preferences.db")};Mode=ReadOnly;Pooling=False;Default Timeout=1");
        connection.Open();
        return connection;
    }

    /// <summary>The stored figures at one moment, and the best score any run reported to the leaderboard by then.</summary>
    private sealed record Sample(Dictionary<string, double> Values, double BestRun)
    {
        private static readonly string[] Keys = ["cash_pref", "gold_pref", .. Totals];

        /// <summary>The figures, or null while the store is busy or not yet made.</summary>
        public static Sample? Read(string folder)
        {
            if (!File.Exists(Path.Combine(folder, "preferences.db"))) return null;
            try
            {
                using var connection = Open(folder);
                var values = Keys.ToDictionary(k => k, _ => 0.0);
                using (var command = connection.CreateCommand())
                {
                    command.CommandText = "SELECT key, value FROM prefs";
                    using var reader = command.ExecuteReader();
                    while (reader.Read())
                        if (values.ContainsKey(reader.GetString(0))) values[reader.GetString(0)] = reader.GetDouble(1);
                }
                using var best = connection.CreateCommand();
                best.CommandText = "SELECT MAX(score) FROM leaderboard WHERE board = 'best_score'";
                return new Sample(values, best.ExecuteScalar() is long score ? score : 0);
            }
            catch (SqliteException)
            {
                return null;
            }
        }

        public override string ToString() => string.Join(", ", Values.Select(v => $"{v.Key} {v.Value}")) + $", best run {BestRun}";
    }
}
