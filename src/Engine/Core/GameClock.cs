namespace Engine.Core;

/// <summary>
/// Game time. The host advances it by each frame's (clamped) frame time times <see cref="TimeScale"/>, so a host fed
/// a fixed frame time repeats exactly. Inside a physics step, <see cref="DeltaTime"/> is the step length and
/// <see cref="Time"/> the step's time. The unscaled figures go on while the game time stands still (a pause).
/// </summary>
public sealed class GameClock
{
    // summed in double: a float sum of frame times drifts by seconds within two hours, and the step clock the other way
    private double frameTime;
    private float frameDelta;
    private double fixedTime;
    private double unscaledTime;
    private float timeScale = 1;

    /// <summary>How fast game time runs against the frame time: 1 normal, 0 stands still (paused).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>Seconds the last frame really took, neither clamped nor scaled: what a wall clock would show.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Sum of <see cref="UnscaledDeltaTime"/> since the host started.</summary>
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Seconds of game time since the host started.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds this frame lasted, or the step length inside a physics step.</summary>
    public float DeltaTime { get; private set; }

    public float FixedDeltaTime => GameHost.FixedStep;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Starts a frame that really took <paramref name="seconds"/>, of which <paramref name="dt"/> (clamped and scaled) is game time.</summary>
    internal void BeginFrame(float seconds, float dt)
    {
        UnscaledDeltaTime = seconds;
        unscaledTime += seconds;
        frameDelta = dt;
        frameTime += dt;
        Time = (float)frameTime;
        DeltaTime = dt;
    }

    internal void BeginFixedStep(float step)
    {
        fixedTime += step;
        InFixedStep = true;
        Time = (float)fixedTime;
        DeltaTime = step;
    }

    internal void EndFixedStep()
    {
        InFixedStep = false;
        Time = (float)frameTime;
        DeltaTime = frameDelta;
    }

    internal void EndFrame() => FrameCount++;
}
