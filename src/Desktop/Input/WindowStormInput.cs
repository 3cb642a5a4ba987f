using Engine.Input;
using Raylib_cs;
using Tarnwick.Desktop.CommandLine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The window's own input with a storm's on top. The storm's resizes really resize the window, kept on the monitor,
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

    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var maxWidth = Math.Max(CommandLineParser.MinWindowSide, Raylib.GetMonitorWidth(monitor));
        var maxHeight = Math.Max(CommandLineParser.MinWindowSide, Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(Math.Clamp(width, CommandLineParser.MinWindowSide, maxWidth), Math.Clamp(height, CommandLineParser.MinWindowSide, maxHeight));
    }
}
