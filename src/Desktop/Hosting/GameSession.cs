using System.Data.Common;
using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using Engine.Services;
using Engine.Services.Analytics;
using Tarnwick.Content.Adverts;
using Tarnwick.Content.Audio;
using Tarnwick.Content;
using Tarnwick.Content.Data;
using Tarnwick.Content.Scenes;
using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Replay;
using tarnwick;

namespace Tarnwick.Desktop.Hosting;

/// <summary>A started game: its data folder, log, preference store, host and installed content.</summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "tarnwick.log";

    private const float HalfFrame = 0.5f / 60;

    private GameSession(GameHost host, GameContent content)
    {
        Host = host;
        Content = content;
    }

    public GameHost Host { get; }

    public GameContent Content { get; }

    /// <summary>
    /// Opens the data folder, the log file, the preference store and the service settings, builds the host, installs the content and
    /// loads the splash scene. A data folder that cannot be used, or a content file that cannot be read, gives null
    /// and the reason in one line. The log's lines go to <paramref name="console"/>. A recording or replay
    /// <paramref name="tape"/> sees the store as it opens and may decide whether the pilot plays.
    /// </summary>
    public static GameSession? Start(DesktopOptions options, IInputSource? input, HostServices services, TextWriter console, out string? error,
        IFrameTape? tape = null)
    {
        // the content files are read meanwhile, while the store opens (the sounds are made with the rest of the content, once
        // the splash is up: synthesised now, on every core, they would slow the window's opening)
        var files = Task.Run(ContentFiles.Read);
        // and the physics solver is readied while the store opens; the host's world waits for it
        var deterministic = options.Seed != null;
        _ = Task.Run(() => Engine.Physics.PhysicsWorld.Prepare(deterministic));
        string? noFolder = null;
        var folder = options.DataDir ?? DataFolder.Default(out noFolder);
        if (folder == null)
        {
            error = noFolder;
            return null;
        }
        var log = new Logger { ConsoleWriter = console };
        IPreferenceStore store;
        try
        {
            folder = Path.GetFullPath(folder);
            if (DataFolder.PathProblem(folder) is { } problem) throw new IOException(problem);
            // a folder that cannot exist is the one thing to fix before anything else can be said in the log
            Directory.CreateDirectory(folder);
            var opened = OpenFolder(folder, log);
            // kept as the options would keep it, and before a recording copies the store
            if (options.TextSize is { } percent) opened.SetInt(TextSize.Key, percent);
            tape?.StoreOpened(folder, opened);
            store = opened;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException or ArgumentException or NotSupportedException)
        {
            log.Dispose();
            error = $"cannot use the data folder '{folder}': {OneLine(e.Message)}";
            return null;
        }

        RecordingAudioDevice? mix = null;
        if (options.AudioOut != null && !TryOpenMix(options.AudioOut, log, out mix, out error))
        {
            store.Dispose();
            log.Dispose();
            return null;
        }

        // adverts and analytics are played by the game itself, set up from the data folder's settings
        // the runs the ghosts race are kept beside the store
        services.Add<IGhostShelf>(new GhostFolder(folder, log));
        Platforms.InstallLocal(services, ServiceSettings.Load(folder, log), store as IAnalyticsTable, TownAdverts.Creatives);
        var host = new GameHost(new GameHostOptions
        {
            Seed = options.Seed,
            // a seeded run repeats exactly, physics included
            DeterministicPhysics = deterministic,
            Preferences = store,
            Logger = log,
            InputSource = input,
            Services = services,
            // headless runs make no raylib call, so they keep the null device; a mix is made alongside the speakers
            AudioDevice = options.Headless ? mix : mix == null ? RaylibAudioDevice.Create(log) : new TeeAudioDevice(RaylibAudioDevice.Create(log), mix),
            UrlOpener = new XdgUrlOpener(log),
            // a player's game goes on past one broken component; tests build hosts that stop at it
            ContainComponentFaults = true,
        });
        // with no window nobody paints the widgets, and with no input source nobody points at them: they are laid out only
        // when something asks after them (the pilot pressing a button)
        host.Rendering.UI.LaysOutOnDemand = options.Headless && input == null;
        log.Info($"Tarnwick starting ({(options.Headless ? "headless" : "windowed")}, data folder {folder}).");
        GameContent content;
        try
        {
            // nobody can play a game without a window, so there the pilot plays, unless a storm does or a screen is only shown
            content = GameContent.Install(host, tape?.Pilot ?? (options.Autoplay || (options.Headless && options.Storm == null && options.Show == null)), view: options.View, filesBeingRead: files,
                // a window shows the splash before the rest of the content is made; a run without one has nothing to show
                // early and makes it all now, so that its frames' figures are play alone
                assetsLater: !options.Headless);
        }
        catch (ContentFileException e)
        {
            // a damaged content file is for its designer to mend: say where, rather than play a game with a hole in it
            log.Error(e.Message);
            host.Dispose();
            error = $"cannot read {e.Message}";
            return null;
        }
        using (host.MakeCurrent())
        {
            if (options.Daily) RunStreets.Current.pendingDaily = DailyRun.Today;
            host.Scenes.Load(GameContent.SplashScene);
        }
        // loading leaves some 14 MB of garbage (zone files read, sounds made, templates built); sweeping it now, in a few
        // milliseconds, gives play the whole nursery, so the first collection of a run comes minutes later or not at all
        GC.Collect();
        error = null;
        return new GameSession(host, content);
    }

    /// <summary>
    /// True once <paramref name="seconds"/> of frame time have passed (a pause does not stop them), give or take half a frame, so that
    /// a run of N seconds at 1/60 s is exactly 60 N frames despite rounding.
    /// </summary>
    public bool IsOver(float seconds) => Host.QuitRequested || Host.Clock.UnscaledTime + HalfFrame >= seconds;

    /// <summary>True once the splash has let the game scene in and gone, leaving its first screen, the start screen.</summary>
    public bool ShowsStartScreen => Host.Scenes.Active.BuildIndex == GameContent.GameScene && Host.Scenes.Outgoing == null;

    public void Dispose() => Host.Dispose();

    private static bool TryOpenMix(string path, Logger log, out RecordingAudioDevice? mix, out string? error)
    {
        try
        {
            mix = new RecordingAudioDevice(mix: new AudioMix(SoundFileStream.Create(path, log), SoundLibrary.SampleRate));
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            mix = null;
            error = $"cannot write the sound to '{path}': {FileFailure.Describe(e)}";
            return false;
        }
    }

    /// <summary>
    /// The log file and the store of the folder. A folder that takes nothing new (read-only, full) is said once for both,
    /// and the game plays on what the store holds without saving.
    /// </summary>
    private static SqlitePreferenceStore OpenFolder(string folder, Logger log)
    {
        var logPath = Path.Combine(folder, LogFileName);
        if (DataFolder.WriteFailure(folder) is not { } failure)
        {
            log.OpenFile(logPath);
            return SqlitePreferenceStore.Open(folder, log);
        }
        // a missing permission on the folder may still let an existing log grow; a full or read-only disk takes nothing
        if (failure is UnauthorizedAccessException) log.OpenFile(logPath, quiet: true);
        var store = SqlitePreferenceStore.OpenUnsaved(folder, log);
        var logs = log.FilePath == null ? ", and logs to standard error only" : "";
        log.Error($"The data folder {folder} cannot be written ({FileFailure.Describe(failure)}): the game plays with what it holds but saves no progress this time{logs}.");
        return store;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
