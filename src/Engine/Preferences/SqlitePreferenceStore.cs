using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// The preference store in one SQLite file. Reads come from a copy loaded at open; each write updates the copy
/// and is committed by a writer thread within milliseconds, so the frame loop never waits on the disk.
/// Closing the store commits every write it accepted. A file that cannot be opened as a store is moved aside
/// (renamed with a timestamp), one error line is logged, and the store starts empty.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.db";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly PreferenceWriter writer;

    private SqlitePreferenceStore(SqliteConnection connection, Logger log)
    {
        try
        {
            Load(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        writer = new PreferenceWriter(connection, log);
    }

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>.</summary>
    public static SqlitePreferenceStore Open(string folder, Logger log)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new SqlitePreferenceStore(Connect(path), log);
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss}";
            File.Move(path, aside, overwrite: true);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
            log.Error($"The preference file could not be read ({e.SqliteErrorCode}: {e.Message.TrimEnd('.')}); it was moved to {aside} and the game starts with empty preferences.");
            return new SqlitePreferenceStore(Connect(path), log);
        }
    }

    /// <summary>A store with the same behaviour that lives only in memory.</summary>
    public static SqlitePreferenceStore InMemory(Logger log) => new(Connect(":memory:"), log);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? (int)v.Int : defaultValue;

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
        if (values.Remove(key)) writer.Enqueue(key, null);
    }

    /// <summary>Waits until every accepted write is committed.</summary>
    public void Flush() => writer.Flush();

    public void Dispose() => writer.Dispose();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        writer.Enqueue(key, value);
    }

    private void Load(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (PreferenceKind)reader.GetInt32(1);
            values[key] = kind switch
            {
                PreferenceKind.Int => new PreferenceValue(kind, reader.GetInt64(2), 0, null),
                PreferenceKind.Float => new PreferenceValue(kind, 0, reader.GetDouble(2), null),
                _ => new PreferenceValue(PreferenceKind.String, 0, 0, reader.GetString(2)),
            };
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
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
