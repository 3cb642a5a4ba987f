namespace Engine.Core;

/// <summary>Game time of the current host.</summary>
public static class Time
{
    /// <summary>Seconds of game time since start.</summary>
    public static float Now => GameHost.Current.Clock.Time;

    /// <summary>Seconds of this frame, or of this physics step inside one.</summary>
    public static float DeltaTime => GameHost.Current.Clock.DeltaTime;

    public static float FixedDeltaTime => GameHost.FixedStep;

    public static int FrameCount => GameHost.Current.Clock.FrameCount;
}
