
/*
 * Runs the game in the test process against output paths that cannot be written, and compares the
 * exit code and error lines. An unusable path must stop the launch with code 2, whereas a sound
 * file that runs out of room midway must leave the run to finish with code 0. Everything is
 * written below one temporary folder, which Dispose deletes.
 */
namespace Desktop.Tests;

/// <summary>Files the game writes besides its store: a path that takes nothing is refused at launch, a disk that fills later costs one line.</summary>
[Trait("Kind", "Process")]
public sealed class OutputFileTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("tarnwick-output-");

    [Theory]
    [InlineData("--audio-out", "/dev/full", "tarnwick: cannot write the sound to '/dev/full': No space left on device")]
    [InlineData("--screenshot", "/dev/null/shot.png", "tarnwick: cannot write the screenshot to /dev/null/shot.png: ")]
    [InlineData("--screenshot", "/proc/shot.png", "tarnwick: cannot write the screenshot to /proc/shot.png: ")]
    [InlineData("--screenshot", "folder", "tarnwick: cannot write the screenshot to {0}: it is a folder")]
    public void An_output_path_that_takes_nothing_is_one_line_at_launch(string option, string path, string expected)
    {
        // Attribute arguments must be constants, so the word "folder" stands for the temporary
        // folder, whose name is known only at run time.
        if (path == "folder") path = work.FullName;
        // The screenshot cases run windowed with a null display, yet expect the error about the
        // path, so the path has to be refused before the missing display is reported.
        string[] args = option == "--audio-out"
            ? ["--headless", "--seconds", "1", "--data-dir", Path.Combine(work.FullName, "data"), option, path]
            : ["--seconds", "1", "--data-dir", Path.Combine(work.FullName, "data"), option, path, "--at", "0.5"];

        var run = InProcess.Run(null, args);

        Assert.Equal(2, run.ExitCode);
        // Only a prefix is compared, which leaves room for a reason after the colon. Just the
        // folder case has a {0} to fill; the other texts pass through Format unchanged.
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }

    [Fact]
    public void A_sound_file_on_a_disk_that_fills_is_given_up_with_one_line_and_the_run_goes_on()
    {
        var disk = Directory.CreateDirectory(Path.Combine(work.FullName, "disk")).FullName;
        // The skip comes before the try, so nothing is unmounted when the mount failed.
        if (Shell("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk) != 0)
            Assert.Skip("a small tmpfs needs root");
        try
        {
            // a second of sound is 88 kB
            var wav = Path.Combine(disk, "run.wav");
            // Three seconds come to about 264 kB against a 64 kB disk, so the disk fills within
            // the first second and most of the run happens afterwards.
            var run = InProcess.Run(null, "--headless", "--autoplay", "--seconds", "3", "--seed", "2", "--stats", "--data-dir", Path.Combine(work.FullName, "data"), "--audio-out", wav);

            Assert.Equal(0, run.ExitCode);
            var said = run.ErrorLines.Where(l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("tarnwick:", StringComparison.Ordinal));
            Assert.Equal($"error: The sound could not be written to {wav} (No space left on device); the run goes on and the file keeps what reached it.", Assert.Single(said));
            // 180 frames are the full 3 seconds at 60 a second, which shows that the failed write
            // did not cut the run short.
            Assert.Contains("\"frames\":180", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            // The lazy unmount detaches the disk even while something still holds it, and has to
            // happen before Dispose deletes the folder around it.
            Shell("umount", "-l", disk);
        }
    }

    public void Dispose() => work.Delete(recursive: true);

    private static int Shell(string command, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
