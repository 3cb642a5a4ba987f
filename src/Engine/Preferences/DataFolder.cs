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
}
