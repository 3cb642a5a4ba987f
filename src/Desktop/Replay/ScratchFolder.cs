using System.Globalization;
using Engine.Logging;
using Engine.Preferences;
using Engine.Services;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// A fresh data folder for a replay, holding the recorded store and settings file, so a replay starts where the
/// recording did and never touches the player's own store; or an empty one for a screen opened on made-up progress.
/// Deleted when disposed, or when the game dies of an exception; one left by a game that was killed carries its
/// process id, and the next game to make one of its kind removes it.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private const string ReplayPrefix = "tarnwick-replay-";
    private const string ShowPrefix = "tarnwick-show-";

    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>An empty folder, for a screen shown on a store of its own.</summary>
    public static ScratchFolder ForShow() => Fresh(ShowPrefix);

    public static ScratchFolder Seed(ReplayStart start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var folder = Fresh(ReplayPrefix);
        try
        {
            if (start.Settings != null) File.WriteAllText(System.IO.Path.Combine(folder.Path, ServiceSettings.FileName), start.Settings);
            using var log = new Logger { WriteToConsole = false };
            using var store = SqlitePreferenceStore.Open(folder.Path, log);
            store.Restore(start.Store);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
        return folder;
    }

    private static ScratchFolder Fresh(string prefix)
    {
        RemoveOrphans(prefix);
        var folder = new ScratchFolder(Directory.CreateTempSubdirectory($"{prefix}{Environment.ProcessId}-").FullName);
        AppDomain.CurrentDomain.UnhandledException += folder.OnCrash;
        return folder;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        TryDelete(Path);
    }

    private void OnCrash(object? sender, UnhandledExceptionEventArgs e) => TryDelete(Path);

    /// <summary>Scratch folders whose game is no longer running: it was killed before it could remove its own.</summary>
    private static void RemoveOrphans(string prefix)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(System.IO.Path.GetTempPath(), prefix + "*"))
            {
                var name = System.IO.Path.GetFileName(folder).AsSpan(prefix.Length);
                var dash = name.IndexOf('-');
                if (dash > 0 && int.TryParse(name[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var id) && !IsRunning(id)) TryDelete(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a temporary directory that cannot be listed keeps its leftovers
        }
    }

    private static bool IsRunning(int processId) => Directory.Exists($"/proc/{processId}");

    private static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder under the temporary directory left behind harms nothing
        }
    }
}
