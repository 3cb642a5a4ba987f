using Engine.Services.Analytics;

namespace tarnwick;

/// <summary>
/// The game's analytics events. They go out only once the platform's dependency check has succeeded and stored
/// its app in <see cref="app"/>; until then, and for good after a failed check, every call does nothing.
/// </summary>
public static class DirizeVudevaroz
{
    /// <summary>The platform's app, or null while analytics is off. Written once, perhaps from the check's thread.</summary>
    public static IAnalyticsApp? app
    {
        get => Volatile.Read(ref HostState.Of<AnalyticsSwitch>().app);
        set => Volatile.Write(ref HostState.Of<AnalyticsSwitch>().app, value);
    }

    /// <summary>The chunk the runner died in; nothing is sent without a name.</summary>
    public static void LogChunkDeathEvent(string chunkName)
    {
        if (app is not { } analytics || string.IsNullOrEmpty(chunkName)) return;
        analytics.LogEvent("death", "chunk_name", chunkName);
    }

    public static void LogZombieKilledInRoundEvent(int zombieKilled) => app?.LogEvent("zombie_killed", "in_round", zombieKilled);

    public static void LogDistanceInRoundEvent(int distance) => app?.LogEvent("distance", "in_round", distance);

    public static void LogCashInRoundEvent(int cash) => app?.LogEvent("cash", "in_round", cash);
}
