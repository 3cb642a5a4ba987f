using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Input;

namespace Tarnwick.Desktop;

public static class Program
{
    /// <summary>Exit code for a bad command line or an environment the game cannot start in.</summary>
    public const int UsageError = 2;

    public static int Main(string[] args) =>
        Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// The whole program: read the options, check for a display, start the game, run it headless or in a
    /// window, then print the figures. <paramref name="display"/> is the X display a window would open on.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, string? display)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var (options, problem) = CommandLineParser.Parse(args);
        if (options == null) return Fail(error, $"{problem} (see --help)");
        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        // raylib kills the process when it cannot open a window, so ask before it tries
        if (!options.Headless && !DisplayProbe.CanOpenGlWindow(display))
            return Fail(error, "no display available (set DISPLAY or use --headless)");

        var services = new HostServices();
        using var input = options.Headless ? null : new RaylibInputSource(display);
        // a window takes as long to open as the game takes to set up, so the game is set up meanwhile on another thread
        var starting = Task.Run(() => (Session: GameSession.Start(options, input, services, error, out var why), Error: why));
        if (!options.Headless) WindowedRunner.Open(options);
        var (started, startError) = starting.GetAwaiter().GetResult();
        using var session = started;
        if (session == null)
        {
            if (!options.Headless) WindowedRunner.Close();
            return Fail(error, startError!);
        }

        var stats = options.Stats ? FrameStats.For(options.RunSeconds, options.Headless) : null;
        var exitCode = 0;
        if (options.Headless) HeadlessRunner.Run(session, options.RunSeconds, stats);
        else exitCode = WindowedRunner.Run(options, session, stats, error);

        // last line of standard output, after everything raylib prints on closing
        if (stats != null) output.WriteLine(stats.ToJson(session.Host.Clock.Time, options.Headless, session.Content.Totals));
        return exitCode;
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine($"tarnwick: {message}");
        return UsageError;
    }
}
