/*
 * Holds one iterator with its owner and the wait RoutineScheduler recorded at its last yield,
 * which decides when it resumes.
 */
using System.Collections;

namespace Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Until,
}

internal sealed class Routine(Component owner, IEnumerator body, string? name)
{
    public Component Owner { get; } = owner;

    public IEnumerator Body { get; } = body;

    public string? Name { get; } = name;

    public RoutineWait Wait { get; set; }

    public float ResumeAt { get; set; }

    /// <summary>
    /// Earliest frame in which the routine may resume.
    /// </summary>
    public int ReadyFrame { get; set; }

    public Func<bool>? Condition { get; set; }

    public bool IsFinished { get; set; }
}
