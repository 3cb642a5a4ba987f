using Engine.Services.GameServices;

namespace Engine.Preferences;

/// <summary>
/// What a preference store holds that play depends on: its values, scores and achievements (not the analytics events,
/// which nothing reads back). Enough to start another store in the same state.
/// </summary>
public sealed record StoreSnapshot(IReadOnlyList<StoredPreference> Preferences, IReadOnlyList<ScoreRow> Scores, IReadOnlyList<AchievementRow> Achievements)
{
    public static StoreSnapshot Empty { get; } = new([], [], []);
}

/// <summary>One stored value as the file keeps it: <see cref="Int"/>, <see cref="Float"/> or <see cref="Text"/> by its kind.</summary>
public readonly record struct StoredPreference(string Key, PreferenceKind Kind, long Int, double Float, string? Text);
