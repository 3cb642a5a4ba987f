using System.Diagnostics;

namespace Engine.Core;

public sealed partial class GameHost
{
    private double accumulator;

    /// <summary>True while <see cref="RunFrame"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>Seconds of update and physics work in the last frame, drawing excluded.</summary>
    public double LastFrameWorkSeconds => LastFrameTimes.Work;

    /// <summary>Where the last frame's time went, stage by stage.</summary>
    public FrameTimes LastFrameTimes { get; private set; }

    /// <summary>Called between the late updates and the end of the frame; the desktop host draws here.</summary>
    public Action? Draw { get; set; }

    /// <summary>
    /// One frame, top to bottom: input and its routing to the interface, sound time and platform services; fixed physics steps; Start, Update and routines; LateUpdate and cameras;
    /// draw; end-of-frame routines, destroys and scene loads.
    /// </summary>
    public void RunFrame(float frameSeconds)
    {
        using var scope = MakeCurrent();
        IsInFrame = true;
        // what a frame changes reaches the disk whole: a price is never saved without what it bought
        Preferences.BeginGroup();
        // timestamps, not a stopwatch per stage: a handful of cheap reads, nothing allocated
        var start = Stopwatch.GetTimestamp();
        var seconds = float.IsFinite(frameSeconds) ? Math.Max(0, frameSeconds) : 0;
        var dt = Math.Min(seconds, MaxFrameTime) * Clock.TimeScale;
        Clock.BeginFrame(seconds, dt);

        // 1. Input, then the interface takes the presses it wants before game code sees them
        Input.BeginFrame();
        var inputRead = Stopwatch.GetTimestamp();
        Input.RouteToInterface();
        var routed = Stopwatch.GetTimestamp();

        // sounds catch up with the time that passed, so updates see which still play (sound runs in real time: a pause
        // holds the voices, and the click of a button in the pause panel still plays out); platform services report
        Audio.Update(seconds);
        Services.Update(dt);

        // 2. Physics at a fixed step
        accumulator += dt;
        var steps = 0;
        long physics = 0;
        while (accumulator >= FixedStep - 1e-6 && steps < MaxStepsPerFrame)
        {
            Clock.BeginFixedStep(FixedStep);
            Objects.StartPending();
            Objects.FixedUpdate();
            var stepStart = Stopwatch.GetTimestamp();
            Physics.Step(FixedStep);
            Physics.DispatchTriggerEvents();
            physics += Stopwatch.GetTimestamp() - stepStart;
            Clock.EndFixedStep();
            accumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, FixedStep);

        // 3. Start, Update, then routines waiting for a frame or a time
        Objects.StartPending();
        Objects.Update();
        Routines.ResumeAfterUpdate();

        // 4. LateUpdate, then the cameras settle on this frame's poses
        Objects.LateUpdate();
        Rendering.Cameras.Evaluate(dt, Rendering.MainCamera);

        // 5. Draw
        var drawStart = Stopwatch.GetTimestamp();
        Draw?.Invoke();
        var drawEnd = Stopwatch.GetTimestamp();

        // 6. End of frame: routines waiting for it, deferred destroys, scene loads
        Routines.ResumeEndOfFrame();
        Objects.FlushDestroys();
        Scenes.EndOfFrame();
        Clock.EndFrame();
        Preferences.EndGroup();
        IsInFrame = false;
        var end = Stopwatch.GetTimestamp();
        var update = (drawStart - routed) - physics + (end - drawEnd);
        LastFrameTimes = new FrameTimes(Seconds(inputRead - start), Seconds(physics), Seconds(update), Seconds(routed - inputRead), Seconds(drawEnd - drawStart));
    }

    private static double Seconds(long ticks) => (double)ticks / Stopwatch.Frequency;
}
