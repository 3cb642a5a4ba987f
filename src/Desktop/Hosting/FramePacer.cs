using System.Diagnostics;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Holds the loop to a steady rate by sleeping until each frame's due time, rather than letting raylib wait inside
/// EndDrawing, where part of the wait is a busy loop and the wait would count as drawing. Due times follow each other
/// a period apart, so one late wake-up does not push the frames after it; a loop that fell more than a frame behind
/// starts counting again from now.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long period = Stopwatch.Frequency / framesPerSecond;
    private long due = Stopwatch.GetTimestamp();

    public void WaitForNextFrame()
    {
        due += period;
        var now = Stopwatch.GetTimestamp();
        if (now - due > period)
        {
            due = now;
            return;
        }
        var left = due - now;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
    }
}
