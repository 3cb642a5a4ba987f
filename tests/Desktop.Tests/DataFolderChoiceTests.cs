/*
 * Runs short headless games to see where the preferences and the log end up. The test of the home
 * folder needs its own environment and perhaps another user, so it starts a real process; the
 * others run in this one. They share a temporary folder that is made for each case and deleted in
 * Dispose.
 */
namespace Desktop.Tests;

/// <summary>Which folder the game keeps its progress and log in, and what it will not keep them in.</summary>
[Trait("Kind", "Process")]
public sealed class DataFolderChoiceTests : IDisposable
{
    /// <summary>
    /// The number that Linux systems by custom give to the user nobody.
    /// </summary>
    private const string OtherUser = "65534";

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("tarnwick-choice-");

    /// <summary>
    /// An empty HOME counts as not set, and a relative one is refused by name, with a relative
    /// XDG_DATA_HOME no help. An absolute XDG_DATA_HOME or --data-dir is enough without HOME.
    /// Attribute values must be constants, so {0} stands for the temporary folder until the test
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "tarnwick: there is no data folder to use: HOME is not set; set HOME, or XDG_DATA_HOME to an absolute path, or give --data-dir")]
    [InlineData("", "", false, "tarnwick: there is no data folder to use: HOME is not set; set HOME, or XDG_DATA_HOME to an absolute path, or give --data-dir")]
    [InlineData("home", "share", false, "tarnwick: there is no data folder to use: HOME (home) is not an absolute path; set HOME, or XDG_DATA_HOME to an absolute path, or give --data-dir")]
    [InlineData(null, "{0}/share", false, null)]
    [InlineData(null, null, true, null)]
    public void Without_an_absolute_home_the_game_keeps_nothing_in_the_working_directory(string? home, string? xdg, bool dataDir, string? expected)
    {
        // The temporary folder is open to its maker only, and the game may run as another user who
        // has to create folders in it.
        Chmod("777", work.FullName);
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = xdg == null ? null : string.Format(System.Globalization.CultureInfo.InvariantCulture, xdg, work.FullName),
        };
        var data = Path.Combine(work.FullName, "given");
        string[] args = dataDir ? ["--headless", "--seconds", "0.5", "--data-dir", data] : ["--headless", "--seconds", "0.5"];
        // Counted before and after the run: a relative path used by mistake would leave a new
        // entry here.
        var cwd = Directory.GetFileSystemEntries(AppContext.BaseDirectory).Length;

        // another player's home, with this one's gone, must not be used either; as root the game runs as nobody
        var (exit, output, error) = GameProcess.Run(null, args, TimeSpan.FromSeconds(60), Environment.UserName == "root" ? OtherUser : null, environment);

        Assert.Equal(cwd, Directory.GetFileSystemEntries(AppContext.BaseDirectory).Length);
        if (expected != null)
        {
            Assert.Equal((2, "", expected), (exit, output, error.TrimEnd('\n')));
            return;
        }
        Assert.Equal(0, exit);
        // Under XDG_DATA_HOME the game makes its own folder 'tarnwick'; a folder given with
        // --data-dir is used as it is.
        Assert.True(File.Exists(Path.Combine(dataDir ? data : Path.Combine(work.FullName, "share", "tarnwick"), "preferences.db")));
    }

    [Theory]
    [InlineData(489, true)]
    [InlineData(490, false)]
    [InlineData(700, false)]
    public void A_folder_whose_path_is_too_long_for_sqlite_is_refused_in_one_line(int length, bool opens)
    {
        // Adds names of at most 100 letters until the path has exactly the wanted length, as one
        // long name would pass the file system's own limit. From 40 characters to 489 it adds four
        // names of 100 and one of 44, each with its separator.
        var folder = work.FullName;
        while (folder.Length < length) folder = Path.Combine(folder, new string('d', Math.Min(100, length - folder.Length - 1)));

        var run = InProcess.Run(null, "--headless", "--seconds", "0.5", "--data-dir", folder);

        if (opens)
        {
            Assert.Equal(0, run.ExitCode);
            Assert.DoesNotContain(run.ErrorLines, l => l.StartsWith("error:", StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(folder, "preferences.db")));
            return;
        }
        run.AssertRefused($"cannot use the data folder '{folder}': its path is {length} bytes long, and SQLite, which keeps the preferences, takes folders of at most 489");
        // The length is checked before anything is made, so a refused folder leaves nothing
        // behind.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void The_log_does_not_follow_a_link_planted_in_its_place()
    {
        var data = Directory.CreateDirectory(Path.Combine(work.FullName, "data")).FullName;
        var target = Path.Combine(work.FullName, "someone else's file");
        File.WriteAllText(target, "kept\n");
        // The link stands where the game would open its log, so a log opened through it would
        // write into the target.
        File.CreateSymbolicLink(Path.Combine(data, "tarnwick.log"), target);

        var run = InProcess.Run(null, "--headless", "--seconds", "0.5", "--data-dir", data);

        Assert.Equal(0, run.ExitCode);
        // The game still plays, but the target must hold the same text as before; the one error
        // line says why there is no log file.
        Assert.Equal("kept\n", File.ReadAllText(target));
        Assert.Equal(
            $"error: The log file {Path.Combine(data, "tarnwick.log")} cannot be opened (it is a symbolic link); the log goes on on standard error only.",
            Assert.Single(run.ErrorLines, l => l.StartsWith("error:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Deleting removes a link itself and does not follow it.
    /// </summary>
    public void Dispose() => work.Delete(recursive: true);

    private static void Chmod(string mode, string path)
    {
        using var process = System.Diagnostics.Process.Start("chmod", [mode, path]);
        // Waits for chmod to end, so that the new mode is in place before the game starts.
        process.WaitForExit();
    }
}
