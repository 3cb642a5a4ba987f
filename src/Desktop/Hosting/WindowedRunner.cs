using System.Diagnostics;
using Raylib_cs;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Input;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Replay;

namespace Tarnwick.Desktop.Hosting;

/// <summary>The loop in a window: raylib's frame time (the host clamps it), capped at 60 frames a second.</summary>
internal static class WindowedRunner
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int TargetFps = 60;

    /// <summary>A hand over what can be pressed, the arrow elsewhere; returns the cursor now shown.</summary>
    private static MouseCursor ShowPointerOver(Engine.UI.UISystem ui, MouseCursor shown)
    {
        var cursor = ui.Hovered != null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (cursor != shown) Raylib.SetMouseCursor(cursor);
        return cursor;
    }

    /// <summary>
    /// Opens the window; the caller has checked for a display. It may be opened while the session starts on
    /// another thread, as the two take about as long.
    /// </summary>
    public static void Open(DesktopOptions options)
    {
        NativeHeap.MapLargeBlocksApart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth ?? DefaultWidth, options.WindowHeight ?? DefaultHeight, "Tarnwick");
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Closes a window that <see cref="Run"/> will not play in.</summary>
    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// Plays in the window <see cref="Open"/> opened until the run's time is up or the window is closed, then closes it;
    /// the renderer takes <paramref name="fonts"/>, loaded in that window. Returns the exit code.
    /// </summary>
    public static int Run(DesktopOptions options, GameSession session, FontSet fonts, FrameStats? stats, TextWriter error, IFrameTape? tape = null)
    {
        var host = session.Host;
        if (tape is ReplayPlayer player)
        {
            // the recording's window came from another screen, which may have been larger
            WindowStormInput.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            player.Resized = WindowStormInput.Resize;
        }
        var screenshot = options.ScreenshotPath is { } path ? new Screenshot(path, options.ScreenshotAt ?? 0) : null;
        using (var renderer = new SceneRenderer(host.Rendering, host.Log, fonts, options.DebugLabels))
        {
            host.Draw = () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var paintStart = Stopwatch.GetTimestamp();
                renderer.DrawInterface();
                stats?.AddInterfacePaint(GC.GetAllocatedBytesForCurrentThread() - before, Stopwatch.GetElapsedTime(paintStart).TotalSeconds);
                screenshot?.TakeIfDue(host.Clock.UnscaledTime, session.IsOver(options.RunSeconds), host.Log);
                var presentStart = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                stats?.AddPresent(Stopwatch.GetElapsedTime(presentStart).TotalSeconds, renderer.CollectSeconds);
                renderer.CollectSeconds = 0;
                stats?.FrameShown(session.ShowsStartScreen);
            };
            var cursor = MouseCursor.Default;
            var pacer = new FramePacer(TargetFps);
            stats?.Start();
            while (!Raylib.WindowShouldClose() && !session.IsOver(options.RunSeconds) && tape is not { Finished: true })
            {
                var measured = Raylib.GetFrameTime();
                host.RunFrame(tape?.FrameSeconds(measured) ?? measured);
                tape?.EndFrame();
                stats?.EndFrame(host.LastFrameTimes, host.Objects.ObjectsMade);
                cursor = ShowPointerOver(host.Rendering.UI, cursor);
                pacer.WaitForNextFrame();
            }
            stats?.TakeExitFigures(host, renderer.Textures, renderer.Sightings);
            host.Draw = null;
        }
        Raylib.CloseWindow();

        if (screenshot is { Written: false })
        {
            error.WriteLine($"tarnwick: no screenshot was written to {screenshot.Path}");
            return 1;
        }
        return 0;
    }
}
