using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Tarnwick.Content;
using Tarnwick.Content.Data;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Input;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Replay;

namespace Tarnwick.Desktop;

public static class Program
{
    /// <summary>Exit code for a bad command line or an environment the game cannot start in.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code of a content check that found problems.</summary>
    public const int ContentProblems = 1;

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
        if (options.CheckContent) return CheckContent(output);
        // loading SQLite takes longer than anything else before the store opens: it starts now, beside the rest
        _ = Task.Run(Engine.Preferences.SqlitePreferenceStore.Prepare);
        if (options.View is { } view && ViewProblem(view) is { } badView) return Fail(error, badView);
        if (options.ScreenshotPath is { } shot && Screenshot.CannotWrite(shot) is { } unwritable)
            return Fail(error, $"cannot write the screenshot to {shot}: {unwritable}");
        // raylib kills the process when it cannot open a window, so ask before it tries
        var direct = true;
        if (!options.Headless && !DisplayProbe.CanOpenGlWindow(display, out direct))
            return Fail(error, "no display available (set DISPLAY or use --headless)");
        // before any other thread starts, as it changes the C environment the GL driver reads
        var rasteriser = options.Headless ? null : SoftwareRasteriser.ChooseThreads(direct, options.WindowWidth ?? WindowedRunner.DefaultWidth, options.WindowHeight ?? WindowedRunner.DefaultHeight);

        // a screen shown on its own gets made-up progress, so it gets a store of its own
        using var scratch = options.Show != null ? ScratchFolder.ForShow() : null;
        if (scratch != null) options = options with { DataDir = scratch.Path };
        using var tape = FrameTapes.Open(ref options, out var tapeError);
        if (tapeError != null) return Fail(error, tapeError);

        var services = new HostServices();
        var storm = options.Storm is { } seed ? new StormInput(seed) : null;
        // a replay's input is all on its tape; the window's own is not read
        using var window = options.Headless || options.ReplayPath != null ? null : new RaylibInputSource(display);
        IInputSource? input = window == null ? storm : storm == null ? window : new WindowStormInput(window, storm);
        // a window takes as long to open as the game takes to set up, so the game is set up meanwhile on another thread
        var sessionInput = tape?.Input(input) ?? input;
        var startOptions = options;
        var starting = Task.Run(() => (Session: GameSession.Start(startOptions, sessionInput, services, error, out var why, tape), Error: why));
        // and the font is rasterised meanwhile too: only its atlases' trip to the GPU waits for the window
        var atlases = options.Headless ? null : FontSet.RasteriseShipped();
        if (!options.Headless) WindowedRunner.Open(options);
        var fonts = atlases == null ? null : FontSet.Shipped(atlases.GetAwaiter().GetResult());
        var (started, startError) = starting.GetAwaiter().GetResult();
        using var session = started;
        if (session == null)
        {
            fonts?.Dispose();
            if (!options.Headless) WindowedRunner.Close();
            return Fail(error, startError!);
        }
        if (rasteriser != null) session.Host.Log.Info(rasteriser);
        tape?.Attach(session);
        storm?.View = new PressableTargets(session.Host.Rendering.UI);

        var stats = options.Stats ? FrameStats.For(options.RunSeconds, options.Headless) : null;
        var exitCode = 0;
        if (options.Headless) HeadlessRunner.Run(session, options.RunSeconds, stats, tape);
        else exitCode = WindowedRunner.Run(options, session, fonts!, stats, error, tape);
        if (tape != null) exitCode = tape.Finish(exitCode, output, error);

        if (storm != null) ReportStorm(session, storm);
        // last line of standard output, after everything raylib prints on closing
        if (stats != null)
            output.WriteLine(stats.ToJson(session.Host.Clock.Time, options.Headless, session.Content.Totals, session.Content.Visits, storm?.EventsSent ?? 0));
        return exitCode;
    }

    private static void ReportStorm(GameSession session, StormInput storm)
    {
        var visits = session.Content.Visits;
        var seconds = session.Host.Clock.UnscaledTime;
        session.Host.Log.Info($"Storm: {storm.EventsSent} events in {seconds:0.#} s ({(seconds > 0 ? storm.EventsSent / seconds : 0):0.#} a second); screens opened: {visits.Summary()}.");
        var missing = string.Join(", ", visits.Missing().Select(ScreenVisits.NameOf));
        if (missing.Length > 0) session.Host.Log.Info($"Storm: never reached {missing}.");
        session.Host.Log.Info($"Storm: longest open: {visits.LongestSummary()}.");
    }

    /// <summary>Prints every problem of the content, one a line, or a one-line summary when there is none.</summary>
    private static int CheckContent(TextWriter output)
    {
        var report = ContentCheck.Run();
        foreach (var problem in report.Problems) output.WriteLine(LogText.Escape(problem));
        if (report.Problems.Count > 0) return ContentProblems;
        output.WriteLine(report.Summary);
        return 0;
    }

    /// <summary>A screen or chunk name the game does not know, in one line; a track that cannot be read says so.</summary>
    private static string? ViewProblem(LaunchView view)
    {
        try
        {
            return view.Problem(TrackCatalogue.Load());
        }
        catch (ContentFileException e)
        {
            return $"cannot read {e.Message}";
        }
    }

    private static int Fail(TextWriter error, string message)
    {
        // the reason may quote a file: a replay's build, a setting's name
        error.WriteLine($"tarnwick: {LogText.Escape(message)}");
        return UsageError;
    }
}
