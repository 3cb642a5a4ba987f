/*
 * Exercises the folder that keeps two ghosts for each streets name, the best run and the last one.
 * Runs go in through Keep and come back through Best, while the helpers read or plant the files
 * directly, so that what is on disk is checked apart from what the shelf reports. The captured log
 * shows whether a problem was told as a warning.
 */
using Engine.Logging;
using tarnwick;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

public sealed class GhostFolderTests : IDisposable
{
    private const string Streets = "daily-20270102";

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarnwick-ghosts-");
    private readonly Logger log = new() { WriteToConsole = false, Capture = true };

    public void Dispose()
    {
        log.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Each use builds a new GhostFolder on the same directory, so whatever a later call finds must
    /// have come from disk.
    /// </summary>
    private GhostFolder Shelf => new(data.FullName, log);

    private string PathOf(string which) => Path.Combine(data.FullName, GhostFolder.FolderName, $"{Streets}.{which}.ghost");

    /// <summary>
    /// The samples are the same for every run, so runs differ only in score and streets.
    /// </summary>
    private static GhostRun Run(int score, string streets = Streets) =>
        new(streets, score, [new GhostSample(0, 0, 0, 0), new GhostSample(0.2f, 1, 0.4f, 1.6f), new GhostSample(0.4f, 1, 0, 3.2f)]);

    /// <summary>
    /// Decodes the file itself, without going through the shelf; a missing or damaged file fails
    /// the test here.
    /// </summary>
    private int ScoreIn(string which) => GhostCodec.Parse(File.ReadAllBytes(PathOf(which)), which).Score;

    [Fact]
    public void TheShelfKeepsTheBestRunAndTheLastOne()
    {
        var shelf = Shelf;
        Assert.Null(shelf.Best(Streets));

        // Each entry is the score kept, then the best and last scores expected on disk. Keeping 50
        // after 100 replaces only the last; keeping 200 replaces both.
        foreach (var (score, best, last) in new[] { (100, 100, 100), (50, 100, 50), (100, 100, 100), (200, 200, 200), (10, 200, 10) })
        {
            shelf.Keep(Run(score));
            Assert.Equal((best, last), (ScoreIn("best"), ScoreIn("last")));
        }
        var raced = Shelf.Best(Streets)!;
        Assert.Equal(200, raced.Score);
        Assert.Equal(Run(200).Samples, raced.Samples);
        Assert.Null(Shelf.Best("daily-20270103"));
        // The exact listing also proves that no temporary file stays behind.
        Assert.Equal(["daily-20270102.best.ghost", "daily-20270102.last.ghost"], Directory.GetFiles(Path.GetDirectoryName(PathOf("best"))!).Select(Path.GetFileName).Order());
        Assert.Empty(log.Captured);
    }

    [Theory]
    [InlineData("another build", "was recorded by Tarnwick 0.9.0+0123abc; this is Tarnwick ")]
    [InlineData("cut short", "cannot be read (its samples do not fill it): it is a damaged ghost")]
    [InlineData("a replay", "is not a Tarnwick ghost")]
    [InlineData("other streets", "ran the streets seed-4, not daily-20270102, so it does not race")]
    public void AGhostThatCannotBeRacedIsSaidInOneLineAndTheNextRunTakesItsPlace(string kind, string expected)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf("best"))!);
        var good = GhostCodec.Bytes(Run(900));
        // Dropping six bytes leaves the header readable but the samples incomplete. The default
        // arm plants a valid ghost whose streets differ from those in its file name.
        File.WriteAllBytes(PathOf("best"), kind switch
        {
            "another build" => GhostCodec.Bytes(Run(900), version: "0.9.0+0123abc"),
            "cut short" => good[..^6],
            "a replay" => "Tarnwick replay\n"u8.ToArray(),
            _ => GhostCodec.Bytes(Run(900, "seed-4")),
        });

        Assert.Null(Shelf.Best(Streets));
        // The log is checked before the shelf is used again, so the single line belongs to that
        // one call to Best.
        var line = Assert.Single(log.Captured);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(expected, line.Message);

        // a weaker run is still better than one that cannot be raced
        Shelf.Keep(Run(5));
        // The planted ghosts scored 900, so 5 can win only if an unusable file does not count as a
        // best to beat.
        Assert.Equal(5, ScoreIn("best"));
        Assert.Equal(5, Shelf.Best(Streets)!.Score);
    }

    [Fact]
    public void StreetsThatAreNoPlainNameAreNeverAPath()
    {
        Shelf.Keep(Run(10, "../../escape-1"));
        Assert.Null(Shelf.Best("../../escape-1"));
        // Not even the ghost folder may appear, so the name has to be rejected before anything is
        // created.
        Assert.False(Directory.Exists(Path.Combine(data.FullName, GhostFolder.FolderName)));
    }

    [Fact]
    public void AFolderThatTakesNoFileLeavesTheGhostThereAndSaysSo()
    {
        Shelf.Keep(Run(100));
        var folder = Path.GetDirectoryName(PathOf("best"))!;
        // a folder where the new file would go stands in for a disk that refuses it
        Directory.CreateDirectory(PathOf("last") + ".part");

        Shelf.Keep(Run(300));

        // The 300 run could not replace the last ghost, so the 100 from the first Keep must still
        // be readable.
        Assert.Equal(100, ScoreIn("last"));
        Assert.Contains(log.Captured, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be kept") && l.Message.Contains("the one there is left as it was"));
        Assert.True(Directory.Exists(folder));
    }
}
