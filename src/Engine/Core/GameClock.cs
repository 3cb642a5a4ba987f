namespace Engine.Core;

/// <summary>
/// Game time. The host advances it by each frame's (clamped) frame time, so a host fed a fixed frame time
/// repeats exactly. Inside a physics step, <see cref="DeltaTime"/> is the step length and <see cref="Time"/> the step's time.
/// </summary>
public sealed class GameClock
{
    private float frameTime;
    private float frameDelta;
    private float fixedTime;

    /// <summary>Seconds of game time since the host started.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds this frame lasted, or the step length inside a physics step.</summary>
    public float DeltaTime { get; private set; }

    public float FixedDeltaTime => GameHost.FixedStep;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float dt)
    {
        frameDelta = dt;
        frameTime += dt;
        Time = frameTime;
        DeltaTime = dt;
    }

    internal void BeginFixedStep(float step)
    {
        fixedTime += step;
        InFixedStep = true;
        Time = fixedTime;
        DeltaTime = step;
    }

    internal void EndFixedStep()
    {
        InFixedStep = false;
        Time = frameTime;
        DeltaTime = frameDelta;
    }

    internal void EndFrame() => FrameCount++;
}
