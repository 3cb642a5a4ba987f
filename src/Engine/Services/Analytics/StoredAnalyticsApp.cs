/*
 * Turns each LogEvent call into one AnalyticsEvent for the table; a refused argument throws before
 * Append runs, so nothing is stored.
 */
namespace Engine.Services.Analytics;

/// <summary>Sends each event to a table, stamped with the wall-clock time in UTC.</summary>
internal sealed class StoredAnalyticsApp(IAnalyticsTable table) : IAnalyticsApp
{
    public void LogEvent(string name, string parameterName, string parameterValue) =>
        table.Append(new AnalyticsEvent(DateTime.UtcNow, Checked(name), Checked(parameterName), parameterValue ?? throw new ArgumentNullException(nameof(parameterValue))));

    public void LogEvent(string name, string parameterName, long parameterValue) =>
        table.Append(new AnalyticsEvent(DateTime.UtcNow, Checked(name), Checked(parameterName), parameterValue));

    /// <summary>
    /// Returns the name so the check fits inside the event's constructor call; whitespace alone
    /// passes.
    /// </summary>
    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
