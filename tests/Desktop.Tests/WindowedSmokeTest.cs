using System.Text.Json;

namespace Desktop.Tests;

/// <summary>
/// Runs the built game in a window (under Xvfb when there is no display) and looks at a screenshot asked for at
/// the run's very last moment.
/// Without any display to be had the test reports itself skipped, with the reason.
/// </summary>
[Trait("Kind", "Window")]
[Collection(WindowedGames.Name)]
public class WindowedSmokeTest(ITestOutputHelper output)
{
    private const uint Sky = 0x9CC6E4;

    [Fact]
    public void The_game_draws_a_frame_in_a_window_and_writes_its_screenshot()
    {
        var display = X11.Acquire(out var server, out var reason);
        output.WriteLine(reason);
        Assert.SkipWhen(display == null, $"the windowed smoke test needs a display: {reason}");
        var work = Directory.CreateTempSubdirectory("tarnwick-window-");
        try
        {
            var shot = Path.Combine(work.FullName, "shots", "frame.png");
            var (exitCode, stdout, stderr) = GameProcess.Run(display,
                ["--seconds", "2", "--screenshot", shot, "--at", "2", "--stats", "--data-dir", Path.Combine(work.FullName, "data")], TimeSpan.FromSeconds(60));
            output.WriteLine(stderr);

            Assert.Equal(0, exitCode);
            using var stats = JsonDocument.Parse(stdout.TrimEnd().Split('\n')[^1]);
            Assert.False(stats.RootElement.GetProperty("headless").GetBoolean());
            Assert.True(stats.RootElement.GetProperty("frames").GetInt64() > 30);
            // nobody pressed anything, so the run never started
            Assert.Equal(0, stats.RootElement.GetProperty("distance").GetInt64());

            var image = PngImage.Read(shot);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<uint>(image.Pixels);
            var notSky = image.Pixels.Count(p => p != Sky);
            output.WriteLine($"{colours.Count} colours, {100.0 * notSky / image.Pixels.Length:0.0}% not sky");
            Assert.True(colours.Count > 8, $"only {colours.Count} colours");
            Assert.True(notSky > image.Pixels.Length / 50, $"only {notSky} pixels differ from the sky");
        }
        finally
        {
            X11.Stop(server);
            work.Delete(recursive: true);
        }
    }
}
