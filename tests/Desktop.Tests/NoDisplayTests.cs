namespace Desktop.Tests;

[Trait("Kind", "Process")]
public class NoDisplayTests
{
    // numbers from 700 up, away from those the windowed smoke test may give to its Xvfb at the same time
    public static TheoryData<string?> Displays => new(null!, "", X11.FreeDisplay(from: 700));

    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_a_usable_display_a_windowed_run_says_so_and_exits_with_2(string? display)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-nodisplay-");
        try
        {
            var run = InProcess.Run(display, "--seconds", "1", "--data-dir", data.FullName);

            Assert.Equal(2, run.ExitCode);
            Assert.Equal("tarnwick: no display available (set DISPLAY or use --headless)", Assert.Single(run.ErrorLines));
            Assert.Empty(run.Output);
            Assert.Empty(data.EnumerateFileSystemInfos());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
