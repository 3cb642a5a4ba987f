/*
 * Stands in for the analytics service in tests, gathering both kinds of event in one list in the
 * order they were sent.
 */
using Engine.Services.Analytics;

namespace Tarnwick.Game.Tests;

/// <summary>An analytics app that keeps what it is sent.</summary>
internal sealed class RecordingAnalyticsApp : IAnalyticsApp
{
    public List<(string Name, string Parameter, object Value)> Events { get; } = [];

    public void LogEvent(string name, string parameterName, string parameterValue) => Events.Add((name, parameterName, parameterValue));

    /// <summary>
    /// The number is boxed as a long, so an expected value must be a long too.
    /// </summary>
    public void LogEvent(string name, string parameterName, long parameterValue) => Events.Add((name, parameterName, parameterValue));
}
