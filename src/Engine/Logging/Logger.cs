namespace Engine.Logging;

/// <summary>
/// The host's log: each message goes to standard error (at or above <see cref="ConsoleLevel"/>), to the log file
/// when one is open, and to <see cref="Captured"/> while capturing (tests assert on the exact texts).
/// A log file that cannot be written (a full disk, a read-only folder) is given up with one line on standard
/// error: the log never takes the game down.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> captured = [];
    private StreamWriter? file;
    private string? filePath;

    /// <summary>Messages below this level are not written to standard error.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public bool WriteToConsole { get; set; } = true;

    /// <summary>Where console lines go: standard error unless the program hands over a writer of its own.</summary>
    public TextWriter ConsoleWriter { get; init; } = Console.Error;

    /// <summary>Keep every message in <see cref="Captured"/>.</summary>
    public bool Capture { get; set; }

    /// <summary>The messages captured so far, as a copy, since another thread may be adding to them.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Captured
    {
        get
        {
            lock (captured) return [.. captured];
        }
    }

    /// <summary>The log file messages go to, while it can be written.</summary>
    public string? FilePath => file == null ? null : filePath;

    /// <summary>
    /// Also writes messages to this file (appending), creating its folder; without it when it cannot be opened or is a
    /// symbolic link, saying so unless <paramref name="quiet"/> (the caller has said it already).
    /// </summary>
    public void OpenFile(string path, bool quiet = false)
    {
        CloseFile();
        filePath = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // a link planted in the log's place would have the game append to whatever it points at
            if (new FileInfo(path).LinkTarget != null) throw new IOException("it is a symbolic link");
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet) GiveUpFile("cannot be opened", e);
        }
    }

    /// <summary>
    /// Safe from any thread: the preference writer reports from its own. Control characters in the message are escaped,
    /// so that a name read from a file cannot forge a line or drive the terminal.
    /// </summary>
    public void Write(LogLevel level, string message)
    {
        message = LogText.Escape(message);
        lock (captured)
        {
            if (Capture) captured.Add((level, message));
            if (WriteToConsole && level >= ConsoleLevel) ConsoleWriter.WriteLine(Format(level, message));
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {Format(level, message)}");
            }
            catch (IOException e)
            {
                GiveUpFile("can no longer be written", e);
            }
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void ClearCaptured()
    {
        lock (captured) captured.Clear();
    }

    public void Dispose() => CloseFile();

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException e)
        {
            file = null;
            GiveUpFile("could not be finished", e);
        }
        file = null;
    }

    private void GiveUpFile(string what, Exception e)
    {
        var broken = file;
        file = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
            // the text that did not reach the disk is lost with it
        }
        if (WriteToConsole) ConsoleWriter.WriteLine(Format(LogLevel.Error, LogText.Escape($"The log file {filePath} {what} ({(Directory.Exists(filePath) ? "it is a folder" : FileFailure.Describe(e))}); the log goes on on standard error only.")));
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Debug => "debug: " + message,
        LogLevel.Info => "info: " + message,
        LogLevel.Warning => "warning: " + message,
        _ => "error: " + message,
    };
}
