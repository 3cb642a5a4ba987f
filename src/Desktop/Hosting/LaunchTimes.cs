using System.Diagnostics;
using System.Text.Json;

namespace Tarnwick.Desktop.Hosting;

/// <summary>How long after the process started its first frame was shown, and its first frame of the start screen.</summary>
internal sealed class LaunchTimes
{
    private readonly DateTime processStart = ProcessStart();
    private double firstFrameMs = -1;
    private double startScreenMs = -1;

    /// <summary>Called after each shown frame until both times are known.</summary>
    public void FrameShown(bool onStartScreen)
    {
        if (startScreenMs >= 0) return;
        var ms = (DateTime.UtcNow - processStart).TotalMilliseconds;
        if (firstFrameMs < 0) firstFrameMs = ms;
        if (onStartScreen) startScreenMs = ms;
    }

    /// <summary>Writes both in milliseconds; a time never reached is -1.</summary>
    public void Write(Utf8JsonWriter json)
    {
        json.WriteNumber("launch_to_first_frame_ms", Math.Round(firstFrameMs, 1));
        json.WriteNumber("launch_to_start_ms", Math.Round(startScreenMs, 1));
    }

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
