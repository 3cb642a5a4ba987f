/*
 * Holds the runner in the opening clip: OnEnter sets a deadline from the clip's length, and Update
 * moves on to Run once the clock passes it. It derives from State directly and so registers no
 * control handlers.
 */
namespace tarnwick.fsm;

/// <summary>The opening: the start clip plays with the start camera; input, ground and collisions wait.</summary>
public sealed class StartState(Runner runner, CharacterAnimation animation) : State
{
    private readonly Runner runner = runner;
    private readonly CharacterAnimation animation = animation;
    private float waitTime;

    public override CharacterStates Key => CharacterStates.Start;

    public override void OnEnter()
    {
        animation.Play(CharacterStates.Start);
        runner.RaiseEvent(Runner.RunnerEvents.CameraModeStart);
        waitTime = Time.Now + animation.GetLength("guy_start");
    }

    public override void Update()
    {
        if (Time.Now > waitTime) runner.SetState(CharacterStates.Run);
    }

    public override void OnExit()
    {
        // Raised on leaving rather than on entry, so its listeners wait out the clip.
        runner.RaiseEvent(Runner.RunnerEvents.ChunksStart);
        animation.Stop(CharacterStates.Start);
    }
}
