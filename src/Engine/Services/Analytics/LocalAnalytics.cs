namespace Engine.Services.Analytics;

/// <summary>
/// The analytics platform played by the game itself: events go to a table of the game's own database. The
/// dependency check answers the status of the settings, from a worker thread, as a real platform may.
/// </summary>
public sealed class LocalAnalytics(IAnalyticsTable table, DependencyStatus checkStatus = DependencyStatus.Available) : IAnalytics
{
    public IAnalyticsApp DefaultInstance { get; } = new StoredAnalyticsApp(table ?? throw new ArgumentNullException(nameof(table)));

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => checkStatus);
}
