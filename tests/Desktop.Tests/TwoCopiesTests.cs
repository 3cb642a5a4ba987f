using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>
/// Two copies of the game on one data folder, as a player who starts it twice leaves them: the first saves, the second
/// plays and says in one line that it saves nothing, and no stored total ever falls. A first copy ended by SIGKILL
/// leaves the folder free for the next.
/// </summary>
[Trait("Kind", "Process")]
public sealed class TwoCopiesTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly string[] Growing = ["kills_pref", "max_distance_pref", "total_distance_pref", "best_score_pref", "time_played_pref"];

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("tarnwick-copies-");

    public void Dispose() => work.Delete(recursive: true);

    [Fact]
    public void ASecondCopyOnAFolderInUsePlaysWithoutSavingAndAKilledFirstCopyLeavesTheFolderFree()
    {
        var folder = work.FullName;
        var path = Path.Combine(folder, "preferences.db");
        Dictionary<string, double> during, after;
        string second;
        using (var first = GameProcess.Start(null, Args(11, 100000, folder)))
        {
            Assert.True(first.WaitForErrorLine("Tarnwick starting", Patience), "the first copy did not start");
            var (exit, _, console) = GameProcess.Run(null, Args(12, 300, folder), Patience);
            Assert.Equal(0, exit);
            second = console;
            during = Totals(path);
            first.KillHard();
            after = Totals(path);
        }

        var line = $"error: Another copy of the game is using the data folder {folder}: this one plays with";
        Assert.Single(second.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains(line, second, StringComparison.Ordinal);
        foreach (var key in Growing) Assert.True(after.GetValueOrDefault(key) >= during.GetValueOrDefault(key), $"{key} fell from {during.GetValueOrDefault(key)} to {after.GetValueOrDefault(key)}");

        // the kill took the lock with it: the next copy saves its run
        var (again, _, third) = GameProcess.Run(null, Args(13, 300, folder), Patience);
        Assert.Equal(0, again);
        Assert.DoesNotContain("error:", third, StringComparison.Ordinal);
        Assert.True(Totals(path)["time_played_pref"] > after.GetValueOrDefault("time_played_pref"), "the third copy saved nothing");
    }

    private static string[] Args(int seed, int seconds, string folder) =>
        ["--headless", "--autoplay", "--seconds", $"{seconds}", "--seed", $"{seed}", "--data-dir", folder];

    private static Dictionary<string, double> Totals(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs WHERE typeof(value) IN ('integer', 'real')";
        using var reader = command.ExecuteReader();
        var totals = new Dictionary<string, double>(StringComparer.Ordinal);
        while (reader.Read()) totals[reader.GetString(0)] = reader.GetDouble(1);
        return totals;
    }
}
