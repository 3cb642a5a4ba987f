using Raylib_cs;
using Tarnwick.Desktop.CommandLine;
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
    /// Opens the window (the caller has checked for a display) and plays until the run's time is up or the
    /// window is closed. Returns the exit code.
    /// </summary>
    public static int Run(DesktopOptions options, GameSession session, FrameStats? stats, TextWriter error, IFrameTape? tape = null)
    {
        NativeHeap.MapLargeBlocksApart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth ?? DefaultWidth, options.WindowHeight ?? DefaultHeight, "Tarnwick");
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);

        var host = session.Host;
        if (tape is ReplayPlayer player) player.Resized = Raylib.SetWindowSize;
        var screenshot = options.ScreenshotPath is { } path ? new Screenshot(path, options.ScreenshotAt ?? 0) : null;
        using (var renderer = new SceneRenderer(host.Rendering, host.Log))
        {
            host.Draw = () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw();
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.DrawInterface();
                stats?.AddInterfacePaint(GC.GetAllocatedBytesForCurrentThread() - before);
                screenshot?.TakeIfDue(host.Clock.UnscaledTime, session.IsOver(options.RunSeconds), host.Log);
                Raylib.EndDrawing();
            };
            var cursor = MouseCursor.Default;
            stats?.Start();
            while (!Raylib.WindowShouldClose() && !session.IsOver(options.RunSeconds) && tape is not { Finished: true })
            {
                var measured = Raylib.GetFrameTime();
                host.RunFrame(tape?.FrameSeconds(measured) ?? measured);
                tape?.EndFrame();
                stats?.EndFrame(host.LastFrameWorkSeconds);
                cursor = ShowPointerOver(host.Rendering.UI, cursor);
            }
            stats?.TakeExitFigures(host, renderer.Textures);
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
