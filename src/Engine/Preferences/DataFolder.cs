namespace Engine.Preferences;

/// <summary>Where the game keeps its preferences and log: $XDG_DATA_HOME/tarnwick, else ~/.local/share/tarnwick.</summary>
public static class DataFolder
{
    public const string AppName = "tarnwick";

    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppName);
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
