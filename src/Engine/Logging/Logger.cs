namespace Engine.Logging;

/// <summary>
/// The host's log: each message goes to standard error (at or above <see cref="ConsoleLevel"/>), to the log file
/// when one is open, and to <see cref="Captured"/> while capturing (tests assert on the exact texts).
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> captured = [];
    private StreamWriter? file;

    /// <summary>Messages below this level are not written to standard error.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public bool WriteToConsole { get; set; } = true;

    /// <summary>Keep every message in <see cref="Captured"/>.</summary>
    public bool Capture { get; set; }

    public IReadOnlyList<(LogLevel Level, string Message)> Captured => captured;

    /// <summary>Also writes messages to this file (appending), creating its folder.</summary>
    public void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file?.Dispose();
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (Capture) captured.Add((level, message));
        if (WriteToConsole && level >= ConsoleLevel) Console.Error.WriteLine(Format(level, message));
        file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {Format(level, message)}");
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void ClearCaptured() => captured.Clear();

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Debug => "debug: " + message,
        LogLevel.Info => "info: " + message,
        LogLevel.Warning => "warning: " + message,
        _ => "error: " + message,
    };
}
