using Engine.Preferences;

namespace tarnwick;

/// <summary>Counting over all runs: the progress lives in the store and stops growing once the target is reached.</summary>
internal static class StoredCount
{
    /// <summary>True when the stored progress has reached the target after adding <paramref name="amount"/>.</summary>
    public static bool Add(MissionData mission, int amount)
    {
        var progress = mission.GetProgress;
        if (progress < mission.targetNumber) Prefs.SetInt(mission.ProgressKey, StoredCounter.Add(progress, amount));
        return mission.GetProgress >= mission.targetNumber;
    }
}
