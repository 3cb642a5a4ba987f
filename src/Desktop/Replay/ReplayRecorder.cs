using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using Engine.Services;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Records a run: it stands between the platform's input and the host, keeping each frame's time and the events the
/// platform gave, and at the end writes them with the run's start and its checkpoints to the replay file. A file
/// beside it is made at launch, so a folder that cannot be written stops the game before it starts; the recording
/// goes there and takes the path's place only once it is whole, so a file already there is replaced only once the
/// run is over, and a disk that fills leaves it as it was.
/// </summary>
internal sealed class ReplayRecorder : IFrameTape, IInputSource
{
    private readonly FileStream file;
    private readonly string path;
    private readonly DesktopOptions options;
    private readonly InputTape.Writer tape = new();
    private IInputSource inner = new ScriptedInput();
    private ReplayStart? start;
    private RunWatch? watch;
    private float frameSeconds;
    private bool written;

    private ReplayRecorder(FileStream file, string path, DesktopOptions options, bool? pilot)
    {
        this.file = file;
        this.path = path;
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
            // a device or a pipe would be replaced by the finished file
            if (File.Exists(path) && !FileKind.IsPlainFile(path)) throw new IOException("it is not a plain file");
            var full = Path.GetFullPath(path);
            var scratch = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.part");
            var recorder = new ReplayRecorder(new FileStream(scratch, FileMode.CreateNew, FileAccess.Write, FileShare.None), path, options, pilot);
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
        // one the game cannot read it reads as missing, and says so itself
        var text = ServiceSettings.ReadFile(Path.Combine(folder, ServiceSettings.FileName), out _);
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
        long length;
        try
        {
            ReplayCodec.Write(file, new ReplayFile(start!, tape.ToTape(), record));
            // a full disk may say so only when the bytes reach it
            file.Flush(flushToDisk: true);
            length = file.Length;
            file.Dispose();
            File.Move(file.Name, path, overwrite: true);
            written = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"tarnwick: cannot write the replay {LogText.Escape(path)}: {LogText.Escape(FileFailure.Describe(e))}; the file there is left as it was");
            return 1;
        }
        output.WriteLine($"recorded {record.Frames} frames to {LogText.Escape(path)} ({length} bytes)");
        return exitCode;
    }

    /// <summary>Closes and removes the unfinished recording; the path itself is touched only by a finished one.</summary>
    public void Dispose()
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // what did not reach the disk goes with the file
        }
        if (written) return;
        try
        {
            File.Delete(file.Name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that took the file at launch takes its removal too; otherwise a hidden part is all that is left
        }
    }
}
