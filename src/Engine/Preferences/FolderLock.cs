namespace Engine.Preferences;

/// <summary>
/// The system's lock on a file in the data folder, held by the one copy of the game that saves there. SQLite's own
/// locks last a transaction only, so two copies would each write back the totals they read at start; this lock lasts
/// the session. The system drops it when its holder ends, however it ends, so a killed game never leaves it behind.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    // what the system says when another open file holds the lock: EWOULDBLOCK here, a sharing violation on Windows
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>The lock of <paramref name="folder"/>, or null when another copy holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be opened.</exception>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            // FileShare.None is an exclusive flock: held until the file is closed or the process ends
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
