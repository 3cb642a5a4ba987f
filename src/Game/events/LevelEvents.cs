namespace tarnwick;

/// <summary>What a level channel reports.</summary>
public enum LevelEvents
{
    LevelStarted = 0,
    LevelEnded = 1,
    AlternativeTrackStarted = 2,
    AlternativeTrackEnded = 3,
}
