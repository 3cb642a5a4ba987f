using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>The built game run as a process of its own, on the runtime running these tests.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;
    private readonly StringBuilder errorLines = new();
    private bool errorsEnded;

    private GameProcess(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = ReadErrors(process.StandardError);
    }

    /// <summary>
    /// Starts the game with <paramref name="args"/>; <paramref name="display"/> null leaves DISPLAY unset, and each
    /// variable of <paramref name="environment"/> is set to its value, or unset when it is null.
    /// </summary>
    public static GameProcess Start(string? display, IReadOnlyList<string> args, string? asUser = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tarnwick.dll");
        var start = asUser == null
            ? new ProcessStartInfo(DotnetHost(), [game, .. args])
            : new ProcessStartInfo("setpriv", ["--reuid", asUser, "--regid", asUser, "--clear-groups", DotnetHost(), game, .. args]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = AppContext.BaseDirectory;
        if (display != null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Runs the game to its end (at most <paramref name="limit"/>) and gives back its exit code and what it printed.</summary>
    public static (int ExitCode, string Output, string Error) Run(string? display, IReadOnlyList<string> args, TimeSpan limit, string? asUser = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var game = Start(display, args, asUser, environment);
        return game.WaitForEnd(limit);
    }

    public (int ExitCode, string Output, string Error) WaitForEnd(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            throw new TimeoutException($"The game did not end within {limit.TotalSeconds} s.");
        }
        return (process.ExitCode, stdout.Result.Replace("\r", "", StringComparison.Ordinal), stderr.Result.Replace("\r", "", StringComparison.Ordinal));
    }

    /// <summary>Waits for a line of standard error holding <paramref name="fragment"/>; false when the game ended or the time ran out first.</summary>
    public bool WaitForErrorLine(string fragment, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        lock (errorLines)
        {
            while (!errorLines.ToString().Contains(fragment, StringComparison.Ordinal))
            {
                var left = limit - waited.Elapsed;
                if (errorsEnded || left <= TimeSpan.Zero) return false;
                Monitor.Wait(errorLines, left);
            }
            return true;
        }
    }

    /// <summary>Ends the game with SIGKILL, so none of its own code runs, and gives back what it had printed to standard error.</summary>
    public string KillHard()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        return stderr.Result.Replace("\r", "", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    private async Task<string> ReadErrors(StreamReader reader)
    {
        while (await reader.ReadLineAsync() is { } line)
        {
            lock (errorLines)
            {
                errorLines.Append(line).Append('\n');
                Monitor.PulseAll(errorLines);
            }
        }
        lock (errorLines)
        {
            errorsEnded = true;
            Monitor.PulseAll(errorLines);
            return errorLines.ToString();
        }
    }

    /// <summary>The dotnet executable running these tests, so the game runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
