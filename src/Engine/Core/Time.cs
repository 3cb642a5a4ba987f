namespace Engine.Core;

/// <summary>Game time of the current host.</summary>
public static class Time
{
    /// <summary>Seconds of game time since start.</summary>
    public static float Now => GameHost.Current.Clock.Time;

    /// <summary>Seconds of this frame, or of this physics step inside one.</summary>
    public static float DeltaTime => GameHost.Current.Clock.DeltaTime;

    public static float FixedDeltaTime => GameHost.FixedStep;

    /// <summary>Scales game time: 0 stops it (a pause), 1 is normal.</summary>
    public static float TimeScale
    {
        get => GameHost.Current.Clock.TimeScale;
        set => GameHost.Current.Clock.TimeScale = value;
    }

    /// <summary>Seconds the last frame really took, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => GameHost.Current.Clock.UnscaledDeltaTime;

    public static int FrameCount => GameHost.Current.Clock.FrameCount;
}
