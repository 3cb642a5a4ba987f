using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// The kind and value of one stored row (key, kind, value, typeof(value)), or null when the row holds no value of a
/// kind we know, or a value not of its kind: SQLite would read the text 'lots' as the number 0.
/// </summary>
internal static class PreferenceRow
{
    public static PreferenceValue? Read(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1) || reader.IsDBNull(2)) return null;
        try
        {
            var kind = (PreferenceKind)reader.GetInt64(1);
            var type = reader.GetString(3);
            return kind switch
            {
                PreferenceKind.Int when type == "integer" => new PreferenceValue(kind, reader.GetInt64(2), 0, null),
                PreferenceKind.Float when type is "real" or "integer" => new PreferenceValue(kind, 0, reader.GetDouble(2), null),
                PreferenceKind.String when type == "text" => new PreferenceValue(kind, 0, 0, reader.GetString(2)),
                _ => null,
            };
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
