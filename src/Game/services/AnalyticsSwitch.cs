using Engine.Logging;
using Engine.Services;
using Engine.Services.Analytics;

namespace tarnwick;

/// <summary>
/// Switches analytics on when the platform's dependency check succeeds. The check may answer on a worker thread,
/// which has no current host, so the answer is written straight into this host's switch: one reference, nothing else.
/// </summary>
public sealed class AnalyticsSwitch
{
    internal IAnalyticsApp? app;

    /// <summary>Starts the check (once per host is enough; the splash does it at launch). The task ends when the answer is in.</summary>
    public static Task StartDependencyCheck()
    {
        var host = GameHost.Current;
        if (Platforms.Analytics(host) is not { } analytics)
        {
            Log.Error("There is no analytics platform: analytics stays off.");
            return Task.CompletedTask;
        }
        var state = HostState.Of<AnalyticsSwitch>();
        var log = host.Log;
        return analytics.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) Volatile.Write(ref state.app, analytics.DefaultInstance);
            else log.Error($"Could not resolve all analytics dependencies: {status}. Analytics stays off.");
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
