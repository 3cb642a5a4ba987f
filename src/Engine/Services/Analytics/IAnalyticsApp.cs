namespace Engine.Services.Analytics;

/// <summary>Sends events of one named parameter each; on the main thread.</summary>
public interface IAnalyticsApp
{
    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, string parameterName, long parameterValue);
}
