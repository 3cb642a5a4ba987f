namespace Engine.Preferences;

/// <summary>
/// Where the game keeps its preferences and log: $XDG_DATA_HOME/tarnwick when that is an absolute path, else
/// $HOME/.local/share/tarnwick, as the XDG base directory rules say.
/// </summary>
public static class DataFolder
{
    public const string AppName = "tarnwick";

    /// <summary>
    /// SQLite refuses a path of more than 512 bytes, and the longest file it keeps in the folder is the store's journal
    /// ("/preferences.db-journal", 23 bytes), so this is the longest folder path, in UTF-8 bytes, whose store opens.
    /// </summary>
    public const int MaxPathBytes = 512 - 23;

    /// <summary>
    /// The folder the rules give, or null with the reason in <paramref name="error"/>: without an absolute XDG_DATA_HOME
    /// or HOME there is no folder to choose, and the working directory is no place for the player's progress.
    /// </summary>
    public static string? Default(out string? error)
    {
        error = null;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share", AppName);
        var why = string.IsNullOrEmpty(home) ? "HOME is not set" : $"HOME ({home}) is not an absolute path";
        error = $"there is no data folder to use: {why}; set HOME, or XDG_DATA_HOME to an absolute path, or give --data-dir";
        return null;
    }

    /// <summary>Why the folder cannot hold the store whatever its disk, or null: so far only a path too long for SQLite.</summary>
    public static string? PathProblem(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var bytes = System.Text.Encoding.UTF8.GetByteCount(folder);
        return bytes <= MaxPathBytes
            ? null
            : $"its path is {bytes} bytes long, and SQLite, which keeps the preferences, takes folders of at most {MaxPathBytes}";
    }

    /// <summary>
    /// Why nothing new can be written in <paramref name="folder"/> (a read-only disk, a missing permission, a full disk),
    /// found by writing a byte to a file of its own, or null when it can.
    /// </summary>
    public static Exception? WriteFailure(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe");
        try
        {
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                // only the write to the disk finds it full
                stream.Flush();
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            return e;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that takes no byte keeps at most an empty probe
        }
    }
}
