/*
 * Saves the store, then reads its analytics table over a separate connection, so a test sees what
 * has reached the file and not what the store holds in memory.
 */
using Engine.Preferences;
using Engine.Services.Analytics;
using Microsoft.Data.Sqlite;

namespace Tarnwick.Game.Tests;

/// <summary>Reads the analytics events a preference file holds, as another program would.</summary>
internal static class StoredAnalytics
{
    public static List<AnalyticsEvent> Read(SqlitePreferenceStore store, string folder)
    {
        store.Save();
        // Read-only mode will not create a missing file, and without pooling the file is released
        // on dispose.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // SQL promises no row order without this.
        command.CommandText = "SELECT time, event, parameter, value FROM analytics ORDER BY id";
        using var reader = command.ExecuteReader();
        var events = new List<AnalyticsEvent>();
        while (reader.Read())
            events.Add(new AnalyticsEvent(DateTime.Parse(reader.GetString(0), null, System.Globalization.DateTimeStyles.AdjustToUniversal), reader.GetString(1), reader.GetString(2), reader.GetValue(3)));
        return events;
    }
}
