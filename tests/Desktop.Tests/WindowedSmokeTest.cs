using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Runs the built game in a window (under Xvfb when there is no display) and looks at a screenshot.
/// xunit 2 cannot skip at run time, so without any display to be had the test reports why and passes.
/// </summary>
public class WindowedSmokeTest(ITestOutputHelper output)
{
    private const uint Sky = 0x9CC6E4;

    [Fact]
    public void The_game_draws_a_frame_in_a_window_and_writes_its_screenshot()
    {
        var display = X11.Acquire(out var server, out var reason);
        output.WriteLine(reason);
        if (display == null)
        {
            output.WriteLine("SKIPPED: the windowed smoke test needs a display.");
            return;
        }
        var work = Directory.CreateTempSubdirectory("tarnwick-window-");
        try
        {
            var shot = Path.Combine(work.FullName, "shots", "frame.png");
            var (exitCode, stdout, stderr) = RunGame(display,
                "--seconds", "2", "--screenshot", shot, "--at", "1.5", "--stats", "--data-dir", Path.Combine(work.FullName, "data"));
            output.WriteLine(stderr);

            Assert.Equal(0, exitCode);
            using var stats = JsonDocument.Parse(stdout.TrimEnd().Split('\n')[^1]);
            Assert.False(stats.RootElement.GetProperty("headless").GetBoolean());
            Assert.True(stats.RootElement.GetProperty("frames").GetInt64() > 30);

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

    private static (int ExitCode, string Output, string Error) RunGame(string display, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "Tarnwick.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            throw new TimeoutException("The game did not end within 60 s.");
        }
        return (game.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The dotnet executable running these tests, so the game runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
