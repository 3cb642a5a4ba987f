using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// Tells a damaged preference file from one that only cannot be used right now. Only damage justifies moving
/// the player's file aside: a lock, a full disk, an I/O error or a missing permission leave a healthy file.
/// </summary>
internal static class StoreFailure
{
    private const int Error = 1;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int TooBig = 18;
    private const int Constraint = 19;
    private const int Mismatch = 20;
    private const int Format = 24;
    private const int Range = 25;
    private const int NotADatabase = 26;

    /// <summary>The file holds something that is not our store: bytes of another kind, a broken page, another schema.</summary>
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is Error or Corrupt or Mismatch or Format or NotADatabase;

    /// <summary>
    /// The file took the statement but will not have this one write (a trigger, a constraint, a table not ours): trying
    /// it again changes nothing, while the other writes can still be saved.
    /// </summary>
    public static bool IsRefusal(SqliteException e) => e.SqliteErrorCode is Error or TooBig or Constraint or Mismatch or Range;

    /// <summary>Another program holds the file's lock.</summary>
    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is Busy or Locked;

    /// <summary>SQLite's own words, on one line without its "SQLite Error N:" prefix and quotes.</summary>
    public static string Describe(SqliteException e)
    {
        var text = e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
        var colon = text.IndexOf(": ", StringComparison.Ordinal);
        if (text.StartsWith("SQLite Error", StringComparison.Ordinal) && colon > 0) text = text[(colon + 2)..];
        return text.Trim('\'');
    }
}
