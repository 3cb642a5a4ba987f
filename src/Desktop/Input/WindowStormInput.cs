using Engine.Input;
using Raylib_cs;
using Tarnwick.Desktop.CommandLine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The window's own input with a storm's on top. The storm's resizes really resize the window, kept whole on the monitor,
/// so the game hears of them as of any other: from the window.
/// </summary>
internal sealed class WindowStormInput(IInputSource window, StormInput storm) : IInputSource
{
    private readonly List<InputEvent> stormEvents = [];

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        window.Poll(events);
        stormEvents.Clear();
        storm.Poll(stormEvents);
        foreach (var e in stormEvents)
        {
            if (e.Kind == InputEventKind.Resize) Resize((int)e.Position.X, (int)e.Position.Y);
            else events.Add(e);
        }
    }

    /// <summary>Resizes the window as asked, as far as the monitor holds it (a replay's recorded window may be larger).</summary>
    internal static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetWindowPosition();
        var fitted = Fit((int)position.X, (int)position.Y, width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
    }

    /// <summary>
    /// The asked size, no smaller than a window may be nor larger than the monitor, and the window moved as little as
    /// needs be to stay whole on the monitor: a window hanging off it hides part of the game.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Fit(int x, int y, int width, int height, int monitorWidth, int monitorHeight)
    {
        var w = Math.Clamp(width, CommandLineParser.MinWindowSide, Math.Max(CommandLineParser.MinWindowSide, monitorWidth));
        var h = Math.Clamp(height, CommandLineParser.MinWindowSide, Math.Max(CommandLineParser.MinWindowSide, monitorHeight));
        return (Math.Clamp(x, 0, Math.Max(0, monitorWidth - w)), Math.Clamp(y, 0, Math.Max(0, monitorHeight - h)), w, h);
    }
}
