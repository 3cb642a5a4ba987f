using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// One statement with its values, for the tables beside the preferences; the writer thread runs it. <see cref="What"/>
/// names the change in a line that says it could not be saved.
/// </summary>
internal sealed record StoredRow(string What, string Sql, params (string Name, object Value)[] Values)
{
    public void Write(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Sql;
        foreach (var (name, value) in Values) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
