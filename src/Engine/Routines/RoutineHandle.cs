namespace Engine.Routines;

/// <summary>Names a started routine so it can be stopped.</summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;

    internal Routine? Routine { get; }

    public bool IsRunning => Routine is { IsFinished: false };
}
