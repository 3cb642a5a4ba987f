using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// A long headless autoplay run, every visit to the start screen counting in the log what the game keeps alive: a
/// late visit must count what the first one did, give or take what a different street brings. Fifteen game minutes
/// (a few seconds) run always; TARNWICK_SOAK_MINUTES=60 plays an hour and prints resident memory at 10, 50 and 100 %.
/// </summary>
[Trait("Kind", "Process")]
public partial class SoakTest(ITestOutputHelper output)
{
    private const int ShortMinutes = 15;

    /// <summary>How far a late visit may count above the first: a share of the first count, at least a few.</summary>
    private static readonly (string Key, double Share, int AtLeast)[] Slack =
    [
        ("objects", 0.1, 20),
        ("ticking", 0.1, 5),
        ("routines", 0, 3),
        ("bodies", 0, 5),
        ("shapes", 0.1, 10),
        ("renderers", 0.1, 50),
        ("widgets", 0.1, 5),
        ("channel receivers", 0, 2),
        ("advert callbacks", 0, 0),
        ("adverts", 0, 0),
    ];

    [Fact]
    public void A_long_autoplay_run_counts_the_same_on_the_start_screen_late_as_early()
    {
        var minutes = int.TryParse(Environment.GetEnvironmentVariable("TARNWICK_SOAK_MINUTES"), out var asked) && asked > 0 ? asked : ShortMinutes;
        var data = Directory.CreateTempSubdirectory("tarnwick-soak-");
        try
        {
            var seconds = minutes * 60;
            var (exitCode, stdout, stderr) = GameProcess.Run(null,
                ["--headless", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--seed", "11", "--stats", "--data-dir", data.FullName],
                TimeSpan.FromSeconds(60 + seconds / 10));
            Assert.True(exitCode == 0, stderr);

            var visits = File.ReadLines(Path.Combine(data.FullName, "tarnwick.log")).Select(Visit.Parse).OfType<Visit>().ToList();
            Assert.True(visits.Count >= 4, $"only {visits.Count} visits to the start screen in {minutes} game minutes");
            var first = visits[0];
            foreach (var late in visits.Skip(visits.Count / 2))
            {
                foreach (var (key, share, atLeast) in Slack)
                {
                    var allowed = first.Counts[key] + Math.Max(atLeast, (int)Math.Ceiling(first.Counts[key] * share));
                    Assert.True(late.Counts[key] <= allowed, $"{key}: {first.Counts[key]} at {first.Seconds} s, {late.Counts[key]} at {late.Seconds} s");
                }
            }

            foreach (var share in new[] { 0.1, 0.5, 1.0 })
            {
                var visit = visits.MinBy(v => Math.Abs(v.Seconds - share * seconds))!;
                output.WriteLine($"{share:P0} ({visit.Seconds} s): resident {visit.Counts["resident"]} MiB, managed heap {visit.Counts["managed heap"]} MiB");
            }
            using var stats = JsonDocument.Parse(stdout.TrimEnd().Split('\n')[^1]);
            output.WriteLine(stats.RootElement.ToString());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>One census line of the log: its game time and every "name number" pair on it.</summary>
    private sealed record Visit(int Seconds, Dictionary<string, int> Counts)
    {
        public static Visit? Parse(string line)
        {
            var head = CensusHead().Match(line);
            if (!head.Success) return null;
            var counts = Pairs().Matches(line[(head.Index + head.Length)..])
                .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            return new Visit(int.Parse(head.Groups[1].Value, CultureInfo.InvariantCulture), counts);
        }
    }

    [GeneratedRegex(@"Live at (\d+) s:")]
    private static partial Regex CensusHead();

    [GeneratedRegex(@"([a-z][a-z ]*?) (\d+)")]
    private static partial Regex Pairs();
}
