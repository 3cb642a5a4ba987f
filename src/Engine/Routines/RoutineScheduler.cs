/*
 * Keeps started iterators in one list and steps each with MoveNext when its wait is over. Start
 * runs a body at once through Advance, which turns the yielded value into a wait kind and an
 * earliest frame. ResumeAfterUpdate then serves the frame, time and condition waits, and
 * ResumeEndOfFrame the end-of-frame ones. Stopping only marks a routine finished; both passes end
 * in Sweep, which drops the marked ones.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>
/// Runs timed routines: iterators that yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/> or <see cref="WaitUntil"/>. A routine runs up to its first yield when started,
/// and stops when finished, when stopped, or when its component is disabled or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private readonly List<Routine> routines = [];
    private bool finishedAny;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    /// <summary>
    /// Includes finished routines until the next sweep.
    /// </summary>
    public int Count => routines.Count;

    public RoutineHandle Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsActiveAndEnabled)
        {
            // The body never runs, and the caller gets a handle that is already finished.
            routine.IsFinished = true;
            return new RoutineHandle(routine);
        }
        // Listed before its first step, so a StopAll made from inside the body finds it.
        routines.Add(routine);
        Advance(routine);
        return new RoutineHandle(routine);
    }

    public void Stop(RoutineHandle handle)
    {
        // A default handle holds no routine and is ignored, as is one already finished.
        if (handle.Routine is { IsFinished: false } routine) Finish(routine);
    }

    public void Stop(Component owner, string name)
    {
        foreach (var routine in routines)
            if (!routine.IsFinished && routine.Owner == owner && routine.Name == name) Finish(routine);
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (!routine.IsFinished && routine.Owner == owner) Finish(routine);
    }

    internal void ResumeAfterUpdate()
    {
        var frame = clock.FrameCount;
        // Routines started by a body during this pass land beyond this count; they have already
        // run to their first yield.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsFinished || routine.ReadyFrame > frame) continue;
            var ready = routine.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.Seconds => clock.Time >= routine.ResumeAt - 1e-5f,
                RoutineWait.Until => routine.Condition!(),
                _ => false,
            };
            if (ready) Advance(routine);
        }
        Sweep();
    }

    internal void ResumeEndOfFrame()
    {
        var frame = clock.FrameCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsFinished && routine.Wait == RoutineWait.EndOfFrame && routine.ReadyFrame <= frame) Advance(routine);
        }
        Sweep();
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e) when (routine.Owner.Host.ContainsComponentFaults)
        {
            Finish(routine);
            ComponentFault.Contain(routine.Owner, "routine " + ComponentFault.RoutineName(routine.Name, routine.Body), e);
            return;
        }
        if (!more)
        {
            Finish(routine);
            return;
        }
        // The body may have stopped itself during MoveNext, so its yield is not turned into a new
        // wait.
        if (routine.IsFinished) return;
        var frame = clock.FrameCount;
        switch (routine.Body.Current)
        {
            case WaitForSeconds wait:
                routine.Wait = RoutineWait.Seconds;
                routine.ResumeAt = clock.Time + wait.Seconds;
                // Even a wait of zero seconds skips to the next frame.
                routine.ReadyFrame = frame + 1;
                break;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                // The current frame, so a yield made during update resumes in this frame's end
                // pass.
                routine.ReadyFrame = frame;
                break;
            case WaitUntil until:
                routine.Wait = RoutineWait.Until;
                routine.Condition = until.Condition;
                routine.ReadyFrame = frame + 1;
                break;
            // Null and any other value, a nested IEnumerator included, wait one frame.
            default:
                routine.Wait = RoutineWait.NextFrame;
                routine.ReadyFrame = frame + 1;
                break;
        }
    }

    /// <summary>
    /// Leaves the list untouched, because a pass or a Stop loop may be walking it.
    /// </summary>
    private void Finish(Routine routine)
    {
        routine.IsFinished = true;
        finishedAny = true;
    }

    private void Sweep()
    {
        if (!finishedAny) return;
        finishedAny = false;
        routines.RemoveAll(static r => r.IsFinished);
    }
}
