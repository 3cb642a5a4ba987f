using System.Runtime.InteropServices;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>
/// A click whose press and release reach the X server at once (as `xdotool click` sends them) starts a run from
/// the start screen, like a long press does (the windowed smoke test shows that without input the runner stays put).
/// </summary>
[Trait("Kind", "Window")]
[Collection(WindowedGames.Name)]
public partial class ShortClickTest(ITestOutputHelper output)
{
    [Fact]
    public void A_click_with_no_time_between_press_and_release_starts_the_run()
    {
        var display = X11.Acquire(out var server, out var reason);
        output.WriteLine(reason);
        Assert.SkipWhen(display == null, $"the short-click test needs a display: {reason}");
        var work = Directory.CreateTempSubdirectory("tarnwick-click-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            using var game = GameProcess.Start(display, ["--seconds", "16", "--stats", "--data-dir", data]);
            WaitForLog(data, TimeSpan.FromSeconds(30));
            // the splash holds for two seconds and a loaded machine draws slowly, so click a few times: each
            // click is as short as the first, and once the run is going the rest are only punches
            for (var i = 0; i < 3; i++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(3));
                Click(display);
            }

            var (exitCode, stdout, stderr) = game.WaitForEnd(TimeSpan.FromSeconds(60));
            output.WriteLine(stderr);
            Assert.Equal(0, exitCode);
            using var stats = JsonDocument.Parse(stdout.TrimEnd().Split('\n')[^1]);
            Assert.True(stats.RootElement.GetProperty("distance").GetInt64() > 0, "no short click started the run");
        }
        finally
        {
            X11.Stop(server);
            work.Delete(recursive: true);
        }
    }

    private static void WaitForLog(string data, TimeSpan limit)
    {
        var log = Path.Combine(data, "tarnwick.log");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("starting", StringComparison.Ordinal)))
        {
            if (waited.Elapsed > limit) throw new TimeoutException("The game did not start.");
            Thread.Sleep(100);
        }
    }

    /// <summary>Moves the pointer to the middle of the screen, where the centred window lies, then presses and releases at once.</summary>
    private static void Click(string display)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(IntPtr.Zero, connection);
        try
        {
            Assert.NotEqual(0, XTestFakeMotionEvent(connection, -1, 640, 512, 0));
            Assert.NotEqual(0, XTestFakeButtonEvent(connection, 1, 1, 0));
            Assert.NotEqual(0, XTestFakeButtonEvent(connection, 1, 0, 0));
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
