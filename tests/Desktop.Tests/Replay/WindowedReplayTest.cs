
namespace Desktop.Tests.Replay;

/// <summary>
/// A run recorded in a window, with raylib's own uneven frame times, replays to the same picture in a window and to the
/// same end headless. Without any display to be had the test reports itself skipped.
/// </summary>
[Trait("Kind", "Window")]
[Collection(WindowedGames.Name)]
public class WindowedReplayTest(ITestOutputHelper output)
{
    [Fact]
    public void A_windowed_run_replays_to_the_same_frame_and_the_same_end()
    {
        var display = X11.Acquire(out var server, out var reason);
        output.WriteLine(reason);
        Assert.SkipWhen(display == null, $"the windowed replay test needs a display: {reason}");
        var work = Directory.CreateTempSubdirectory("tarnwick-window-replay-");
        try
        {
            var file = Path.Combine(work.FullName, "run.replay");
            var (recorded, replayed) = (Path.Combine(work.FullName, "recorded.png"), Path.Combine(work.FullName, "replayed.png"));
            var limit = TimeSpan.FromSeconds(90);
            var record = GameProcess.Run(display, ["--autoplay", "--seconds", "8", "--screenshot", recorded, "--at", "7.5", "--record", file,
                "--data-dir", Path.Combine(work.FullName, "data")], limit);
            output.WriteLine(record.Error);
            Assert.Equal(0, record.ExitCode);

            var window = GameProcess.Run(display, ["--replay", file, "--screenshot", replayed, "--at", "7.5"], limit);
            var headless = GameProcess.Run(null, ["--headless", "--replay", file], limit);
            output.WriteLine(window.Output + headless.Output);

            Assert.Equal((0, "replay matches"), (window.ExitCode, LastLine(window.Output)));
            Assert.Equal((0, "replay matches"), (headless.ExitCode, LastLine(headless.Output)));
            Assert.Equal(File.ReadAllBytes(recorded), File.ReadAllBytes(replayed));
        }
        finally
        {
            X11.Stop(server);
            work.Delete(recursive: true);
        }
    }

    private static string LastLine(string text) => text.TrimEnd().Split('\n')[^1];
}
