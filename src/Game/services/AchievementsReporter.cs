using Vessiq.Game.SocialCenter;

namespace tarnwick;

/// <summary>Reports every achievement's progress at the end of each run and once sign-in succeeds, so what was earned signed out shows too.</summary>
public sealed class AchievementsReporter : Component
{
    public AchievementData[] achievements = [];

    public void OnLevelEvent(LevelEvents e)
    {
        if (e == LevelEvents.LevelEnded) Report();
    }

    public void OnLoggedIn(bool signedIn)
    {
        if (signedIn) Report();
    }

    public void Report()
    {
        foreach (var a in achievements) SocialCenterManager.UnlockAchievements(a.id, a.Progress, null);
    }
}
