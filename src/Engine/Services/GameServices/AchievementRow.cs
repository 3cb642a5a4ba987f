namespace Engine.Services.GameServices;

/// <summary>An achievement's progress in percent (100 is unlocked) and when it last grew (UTC).</summary>
public readonly record struct AchievementRow(string Id, double Progress, DateTime Time)
{
    public const double Unlocked = 100;

    public bool IsUnlocked => Progress >= Unlocked;
}
