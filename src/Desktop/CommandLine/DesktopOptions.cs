using Tarnwick.Content.Scenes;

namespace Tarnwick.Desktop.CommandLine;

/// <summary>How the desktop host was asked to run, as read from the command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>Game seconds a headless run lasts when no length is given.</summary>
    public const float DefaultHeadlessSeconds = 60;

    /// <summary>No window: the same loop at a fixed frame time, as fast as it goes, with no Raylib call.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many seconds of game time; null runs until the window closes.</summary>
    public float? Seconds { get; init; }

    /// <summary>Seed of the shared random generator; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>A pilot plays the run (handed to the content).</summary>
    public bool Autoplay { get; init; }

    /// <summary>The first run is the day's daily run, as if chosen on the start screen.</summary>
    public bool Daily { get; init; }

    /// <summary>Folder for preferences and the log; null uses the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Where the screenshot goes; set together with <see cref="ScreenshotAt"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds after launch of the frame the screenshot is taken from (a pause does not stop them).</summary>
    public float? ScreenshotAt { get; init; }

    /// <summary>Window size in pixels; null opens the default portrait window.</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>Seed of a storm of random input driving the game; null leaves the input to the player (or the pilot).</summary>
    public int? Storm { get; init; }

    /// <summary>Where the mix of everything the game plays goes, as a WAV file; null makes none.</summary>
    public string? AudioOut { get; init; }

    /// <summary>Print frame-time and allocation figures as one JSON line at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Draw the developers' labels in the world, such as each chunk's name on its street sign.</summary>
    public bool DebugLabels { get; init; }

    /// <summary>The text size to draw every screen at and keep, in percent; null keeps the stored one.</summary>
    public int? TextSize { get; init; }

    public bool Help { get; init; }

    /// <summary>Where the run is recorded as a replay; null records nothing.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The replay to play back instead of a new run.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Check every content file and chunk, print the problems and exit, playing nothing.</summary>
    public bool CheckContent { get; init; }

    /// <summary>The screen to open straight on, on a scratch store of plausible progress; null opens the start screen.</summary>
    public string? Show { get; init; }

    /// <summary>The chunk a run is started on, dealt straight after the start's opening; null plays as usual.</summary>
    public string? Chunk { get; init; }

    /// <summary>What the game opens straight on, or null for the start screen.</summary>
    public LaunchView? View => Show != null || Chunk != null ? new LaunchView(Show, Chunk) : null;

    /// <summary>
    /// Game seconds the run lasts: the asked length, else 60 headless, else until the window closes. A replay lasts
    /// as long as its recording.
    /// </summary>
    public float RunSeconds => Seconds ?? (Headless && ReplayPath == null ? DefaultHeadlessSeconds : float.PositiveInfinity);
}
