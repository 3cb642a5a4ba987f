namespace Engine.Services.Analytics;

/// <summary>The analytics platform: a dependency check, then its default app, through which events are sent.</summary>
public interface IAnalytics
{
    /// <summary>Checks (and where it can, repairs) what the platform needs; the answer may come on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The app that events go through; use it only after a check answered <see cref="DependencyStatus.Available"/>.</summary>
    IAnalyticsApp DefaultInstance { get; }
}
