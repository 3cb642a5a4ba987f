using Engine.Logging;
using Engine.Preferences;
using Engine.Services;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// A fresh data folder for a replay, holding the recorded store and settings file, so a replay starts where the
/// recording did and never touches the player's own store. Deleted when disposed.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    public static ScratchFolder Seed(ReplayStart start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var folder = new ScratchFolder(Directory.CreateTempSubdirectory("tarnwick-replay-").FullName);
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

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder under the temporary directory left behind harms nothing
        }
    }
}
