using System.Diagnostics;
using Tarnwick.Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>Finds an X display for windowed tests, starting Xvfb when there is none and it is installed.</summary>
internal static class X11
{
    /// <summary>A display name no X server is using (no lock file and no socket).</summary>
    public static string FreeDisplay(int from = 90)
    {
        for (var n = from; n < 1000; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return $":{n}";
        throw new InvalidOperationException("Every X display number from 90 to 999 is taken.");
    }

    /// <summary>
    /// The current DISPLAY when a GL window can open on it; else a fresh Xvfb (returned in
    /// <paramref name="server"/>, for the caller to stop); else null with the reason.
    /// </summary>
    public static string? Acquire(out Process? server, out string reason)
    {
        server = null;
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (DisplayProbe.CanOpenGlWindow(current))
        {
            reason = $"using DISPLAY={current}";
            return current;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            reason = "no usable DISPLAY and Xvfb is not installed (apt-get install -y xvfb)";
            return null;
        }
        var from = 90;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var display = FreeDisplay(from);
            var process = Process.Start(new ProcessStartInfo(xvfb, [display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !process.HasExited)
            {
                if (DisplayProbe.CanOpenGlWindow(display))
                {
                    server = process;
                    reason = $"started Xvfb on {display}";
                    return display;
                }
                Thread.Sleep(100);
            }
            Stop(process);
            from = int.Parse(display.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture) + 1;
        }
        reason = "Xvfb did not come up";
        return null;
    }

    /// <summary>Asks the server to end (so it removes its lock file and socket), killing it if it will not.</summary>
    public static void Stop(Process? server)
    {
        if (server == null) return;
        if (!server.HasExited && (Terminate(server.Id) != 0 || !server.WaitForExit(TimeSpan.FromSeconds(5)))) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static int Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
