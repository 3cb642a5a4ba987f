using Engine.Input;
using Engine.Preferences;
using Engine.Services;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Records a run: it stands between the platform's input and the host, keeping each frame's time and the events the
/// platform gave, and at the end writes them with the run's start and its checkpoints to the replay file. The file
/// is opened at launch, so a path that cannot be written stops the game before it starts; a file already there is
/// replaced only once the run is over.
/// </summary>
internal sealed class ReplayRecorder : IFrameTape, IInputSource
{
    private readonly FileStream file;
    private readonly DesktopOptions options;
    private readonly InputTape.Writer tape = new();
    private IInputSource inner = new ScriptedInput();
    private ReplayStart? start;
    private RunWatch? watch;
    private float frameSeconds;
    private readonly bool made;
    private bool written;

    private ReplayRecorder(FileStream file, bool made, DesktopOptions options, bool? pilot)
    {
        this.file = file;
        this.made = made;
        this.options = options;
        Pilot = pilot;
    }

    /// <summary>
    /// A recorder writing to <paramref name="path"/>, or null with the reason in one line. The pilot plays as the
    /// options say unless <paramref name="pilot"/> says otherwise (a scripted player in a headless run).
    /// </summary>
    public static ReplayRecorder? Open(string path, DesktopOptions options, out string? error, bool? pilot = null)
    {
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder");
            var made = !File.Exists(path);
            // an older file is kept until there is a recording to put in its place
            var recorder = new ReplayRecorder(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read), made, options, pilot);
            error = null;
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write the replay {path}: {e.Message.TrimEnd('.')}";
            return null;
        }
    }

    public bool? Pilot { get; }

    public bool Finished => false;

    public IInputSource Input(IInputSource? platform)
    {
        if (platform != null) inner = platform;
        return this;
    }

    public void StoreOpened(string folder, SqlitePreferenceStore store)
    {
        var settings = Path.Combine(folder, ServiceSettings.FileName);
        string? text = null;
        try
        {
            if (FileKind.IsPlainFile(settings)) text = File.ReadAllText(settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the game reads it as missing too
        }
        var width = options.Headless ? 0 : options.WindowWidth ?? WindowedRunner.DefaultWidth;
        var height = options.Headless ? 0 : options.WindowHeight ?? WindowedRunner.DefaultHeight;
        start = new ReplayStart(options.Seed!.Value, Pilot ?? (options.Autoplay || options.Headless), options.Headless, width, height, store.Snapshot(), text);
    }

    public void Attach(GameSession session) => watch = new RunWatch(session);

    public float FrameSeconds(float measured)
    {
        // a window's frame times in whole ticks keep the file small; a fixed headless frame repeats and costs nothing
        frameSeconds = options.Headless ? measured : InputTape.Rounded(measured);
        return frameSeconds;
    }

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var first = events.Count;
        inner.Poll(events);
        tape.Add(frameSeconds, events, first);
    }

    public void EndFrame() => watch!.EndFrame();

    public int Finish(int exitCode, TextWriter output, TextWriter error)
    {
        var record = watch!.Record();
        try
        {
            file.SetLength(0);
            ReplayCodec.Write(file, new ReplayFile(start!, tape.ToTape(), record));
            file.Flush();
            written = true;
        }
        catch (IOException e)
        {
            error.WriteLine($"tarnwick: cannot write the replay {file.Name}: {e.Message.TrimEnd('.')}");
            return Program.UsageError;
        }
        output.WriteLine($"recorded {record.Frames} frames to {file.Name} ({file.Length} bytes)");
        return exitCode;
    }

    /// <summary>Closes the file; one this recorder made for a run that never ended is removed.</summary>
    public void Dispose()
    {
        file.Dispose();
        if (made && !written) File.Delete(file.Name);
    }
}
