using Engine.Logging;
using Engine.Services.Analytics;
using Engine.Services.GameServices;
using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// The preference store in one SQLite file. Reads come from a copy loaded at open; each write updates the copy
/// and is committed by a writer thread within milliseconds, so the frame loop never waits on the disk.
/// Closing the store commits every write it accepted.
/// Only a damaged file is moved aside (renamed with a timestamp, one error line) for a fresh store. A healthy file
/// that cannot be written now (another program holds its lock, the folder or file is read-only) is read if it can
/// be, and the game plays without saving this time, saying so in one error line; nothing stored is ever lost.
/// The same file holds the table of the local analytics events and the local leaderboard and achievements, written
/// by the same thread.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IAnalyticsTable, IScoreTable
{
    public const string FileName = "preferences.db";

    /// <summary>How long opening waits for another program's lock before it gives up on saving.</summary>
    private const int LockWaitSeconds = 2;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly PreferenceWriter? writer;
    private readonly bool keepsEvents;
    private readonly ScoreTables scores = ScoreTables.None;
    private FolderLock? folderLock;

    private SqlitePreferenceStore(SqliteConnection? connection, Logger log, bool save)
    {
        if (connection == null) return;
        try
        {
            Load(connection, log);
            // a file we may read but not write is read-only to us now, whatever its owner allows later
            if (save) ProbeWrite(connection);
            // only a file known to be ours and writable gets the table, so a damaged one is set aside as it was
            if (save) keepsEvents = MakeAnalyticsTable(connection, log);
            if (save) scores = ScoreTables.Open(connection, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        if (!save)
        {
            connection.Dispose();
            return;
        }
        writer = new PreferenceWriter(connection, log);
        scores.writer = writer;
    }

    /// <summary>
    /// Loads SQLite and its bindings, as opening the first store would (most of the time that takes), so a platform can do it on
    /// another thread while it readies other things; a store opened meanwhile waits for it. Safe from any thread.
    /// </summary>
    public static void Prepare()
    {
        using var unopened = new SqliteConnection();
    }

    /// <summary>False when this session keeps its changes in memory only, because the file could not be written.</summary>
    public bool Saves => writer != null;

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>, which must exist or be creatable, and holds the folder's
    /// lock while it is open. A folder another copy of the game holds is read as it is and nothing is saved in it.
    /// </summary>
    public static SqlitePreferenceStore Open(string folder, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(folder);
        FolderLock? held;
        try
        {
            held = FolderLock.TryTake(folder);
            if (held == null) return InUse(folder, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The lock file {Path.Combine(folder, FolderLock.FileName)} cannot be opened ({FileFailure.Describe(e)}), so another copy of the game using this folder would go unnoticed.");
            held = null;
        }
        try
        {
            var store = OpenHeld(folder, log);
            store.folderLock = held;
            return store;
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    private static SqlitePreferenceStore OpenHeld(string folder, Logger log)
    {
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            log.Error($"{path} is a folder, not a preference file: the game plays with empty preferences and saves nothing until that folder is moved away.");
            return new SqlitePreferenceStore(null, log, save: false);
        }
        if (File.Exists(path) && !FileKind.IsPlainFile(path)) return SetAside(path, "it is not a plain file", log);
        // nothing in it to set aside; a journal beside it may still hold every commit, which SQLite then brings back
        if (File.Exists(path) && IsEmpty(path) && IsEmpty(path + "-wal"))
            log.Warning($"The preference file {path} is empty, so the game starts with empty preferences.");
        try
        {
            return new SqlitePreferenceStore(Connect(path, SqliteOpenMode.ReadWriteCreate), log, save: true);
        }
        catch (SqliteException e) when (StoreFailure.IsDamage(e))
        {
            return SetAside(path, $"{e.SqliteErrorCode}: {StoreFailure.Describe(e)}", log);
        }
        catch (SqliteException e)
        {
            return Unsaved(path, e, log);
        }
    }

    /// <summary>
    /// The store of a folder that nothing can be written in, whose caller has said so: what the file holds, when it can
    /// be read, for this session only. Nothing is moved aside, since nothing could be.
    /// </summary>
    public static SqlitePreferenceStore OpenUnsaved(string folder, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(folder, FileName);
        var plain = File.Exists(path) && FileKind.IsPlainFile(path);
        return (plain ? ReadOnly(path, busy: false, log) : null) ?? new SqlitePreferenceStore(null, log, save: false);
    }

    /// <summary>A store with the same behaviour that lives only in memory.</summary>
    public static SqlitePreferenceStore InMemory(Logger log) => new(Connect(":memory:", SqliteOpenMode.ReadWriteCreate), log, save: true);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? (int)Math.Clamp(v.Int, int.MinValue, int.MaxValue) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value) =>
        Set(key, new PreferenceValue(PreferenceKind.String, 0, 0, value ?? throw new ArgumentNullException(nameof(value))));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) writer?.Enqueue(key, null);
    }

    /// <summary>Appends the event to the analytics table; a store that saves nothing, or has no table of ours, drops it.</summary>
    public void Append(AnalyticsEvent analyticsEvent)
    {
        if (keepsEvents) writer?.Enqueue(analyticsEvent);
    }

    public IReadOnlyList<AchievementRow> Achievements => scores.Achievements;

    public IReadOnlyList<ScoreRow> Scores(string leaderboard) => scores.Scores(leaderboard);

    public void AddScore(string leaderboard, long score, DateTime time) => scores.AddScore(leaderboard, score, time);

    public void SetAchievement(string id, double progress, DateTime time) => scores.SetAchievement(id, progress, time);

    public void BeginGroup() => writer?.Hold();

    public void EndGroup() => writer?.Release();

    public bool Save() => writer?.Flush() ?? false;

    /// <summary>The values, scores and achievements as they are now, in key order.</summary>
    public StoreSnapshot Snapshot()
    {
        var preferences = new List<StoredPreference>(values.Count);
        foreach (var (key, v) in values) preferences.Add(new StoredPreference(key, v.Kind, v.Int, v.Float, v.Text));
        preferences.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return new StoreSnapshot(preferences, scores.AllScores(), [.. scores.Achievements]);
    }

    /// <summary>Writes a snapshot's values, scores and achievements into this store, as play would have.</summary>
    public void Restore(StoreSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        foreach (var p in snapshot.Preferences) Set(p.Key, new PreferenceValue(p.Kind, p.Int, p.Float, p.Text));
        foreach (var row in snapshot.Scores) scores.AddScore(row.Leaderboard, row.Score, row.Time);
        foreach (var row in snapshot.Achievements) scores.SetAchievement(row.Id, row.Progress, row.Time);
    }

    public void Dispose()
    {
        writer?.Dispose();
        // only once the last commit is in may another copy read the file and save in it
        folderLock?.Dispose();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        writer?.Enqueue(key, value);
    }

    /// <summary>Reads every row it can; a row that cannot be read is skipped with one line naming its key.</summary>
    private void Load(SqliteConnection connection, Logger log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                log.Error("A stored preference without a key was skipped.");
                continue;
            }
            var key = reader.GetString(0);
            if (PreferenceRow.Read(reader) is { } value) values[key] = value;
            else log.Error($"The stored preference '{key}' could not be read and was skipped.");
        }
    }

    /// <summary>
    /// Takes and gives back the write lock, so another program's lock shows at open rather than at the first save; a file
    /// SQLite quietly opened for reading only (it may not be written) fails the same way.
    /// </summary>
    private static void ProbeWrite(SqliteConnection connection)
    {
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new SqliteException("the file may not be written", SQLitePCL.raw.SQLITE_READONLY);
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE; ROLLBACK;";
        command.ExecuteNonQuery();
    }

    /// <summary>False, with one line, when the file holds a table of that name that is not ours: the preferences must not wait on it.</summary>
    private static bool MakeAnalyticsTable(SqliteConnection connection, Logger log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS analytics(id INTEGER PRIMARY KEY, time TEXT NOT NULL, event TEXT NOT NULL, parameter TEXT NOT NULL, value ANY) STRICT;
            SELECT id, time, event, parameter, value FROM analytics LIMIT 0;
            """;
        try
        {
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e) when (StoreFailure.IsDamage(e))
        {
            log.Error($"The preference file's analytics table is not the game's own ({StoreFailure.Describe(e)}); analytics events are not kept.");
            return false;
        }
    }

    private static bool IsEmpty(string path)
    {
        var file = new FileInfo(path);
        return !file.Exists || file.Length == 0;
    }

    private static SqlitePreferenceStore SetAside(string path, string damage, Logger log)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preference file {path} is damaged ({damage}) and could not be moved aside ({FileFailure.Describe(e)}): the game plays with empty preferences and saves nothing.");
            return new SqlitePreferenceStore(null, log, save: false);
        }
        log.Error($"The preference file could not be read ({damage}); it was moved to {aside} and the game starts with empty preferences.");
        try
        {
            return new SqlitePreferenceStore(Connect(path, SqliteOpenMode.ReadWriteCreate), log, save: true);
        }
        catch (SqliteException e)
        {
            log.Error($"A new preference file cannot be made at {path} ({StoreFailure.Describe(e)}): the game saves nothing this time.");
            return new SqlitePreferenceStore(null, log, save: false);
        }
    }

    /// <summary>
    /// Another copy of the game saves in this folder: writing too would put back, at each change, totals read before
    /// that copy's run, so this copy plays with what it finds and saves nothing.
    /// </summary>
    private static SqlitePreferenceStore InUse(string folder, Logger log)
    {
        var path = Path.Combine(folder, FileName);
        var store = File.Exists(path) && FileKind.IsPlainFile(path) ? ReadOnly(path, busy: true, log) : null;
        var what = store != null ? "the progress stored there" : "empty preferences";
        log.Error($"Another copy of the game is using the data folder {folder}: this one plays with {what} but saves nothing.");
        return store ?? new SqlitePreferenceStore(null, log, save: false);
    }

    /// <summary>A healthy file that cannot be written now: play with what it holds, if it can be read, and save nothing.</summary>
    private static SqlitePreferenceStore Unsaved(string path, SqliteException cause, Logger log)
    {
        var why = StoreFailure.IsBusy(cause)
            ? $"another program is using it: {StoreFailure.Describe(cause)}"
            : StoreFailure.Describe(cause);
        if (ReadOnly(path, StoreFailure.IsBusy(cause), log) is { } store)
        {
            log.Error($"The preference file {path} cannot be written ({why}): the game plays with the stored values but saves no progress this time.");
            return store;
        }
        log.Error($"The preference file {path} cannot be read ({why}): the game plays with empty preferences and saves nothing, so the file is left as it is.");
        return new SqlitePreferenceStore(null, log, save: false);
    }

    private static SqlitePreferenceStore? ReadOnly(string path, bool busy, Logger log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return new SqlitePreferenceStore(Connect(path, SqliteOpenMode.ReadOnly), log, save: false);
        }
        catch (SqliteException) when (!busy)
        {
            // a read-only folder cannot hold the journal's index file; nobody writes there, so read the file as it lies
            try
            {
                return new SqlitePreferenceStore(Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), log, save: false);
            }
            catch (SqliteException)
            {
                return null;
            }
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = mode == SqliteOpenMode.ReadOnly
                ? "SELECT count(*) FROM prefs;"
                : """
                PRAGMA journal_mode=WAL;
                PRAGMA synchronous=NORMAL;
                CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value ANY) STRICT;
                SELECT count(*) FROM prefs;
                """;
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
