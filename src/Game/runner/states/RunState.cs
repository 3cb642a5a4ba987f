/*
 * Keeps the runner stepping through GroundRoutine with the run animation until input leads
 * elsewhere, with no timer of its own, unlike the punch and slide, which end by returning here.
 */
namespace tarnwick.fsm;

public sealed class RunState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;

    public override CharacterStates Key => CharacterStates.Run;

    public override void OnEnter()
    {
        RegisterHandlers();
        runner.RaiseEvent(Runner.RunnerEvents.RunStart);
        animation.Play(CharacterStates.Run);
    }

    public override void PhysicsUpdate() => GroundRoutine.Step(runner, physics);

    public override void OnExit()
    {
        UnregisterHandlers();
        // Landing plays the squat animation without entering a state for it, so it is stopped here
        // along with the run.
        animation.Stop(CharacterStates.Squat);
        animation.Stop(CharacterStates.Run);
    }

    protected override bool OnUp() => Enter(CharacterStates.Jump);

    protected override bool OnDown() => Enter(CharacterStates.Slide);

    protected override void OnTap() => runner.SetState(CharacterStates.Punch);
}
