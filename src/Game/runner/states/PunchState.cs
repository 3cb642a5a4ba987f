/*
 * Plays a timed punch on entry and returns to Run once its time is up, unless a tap has queued
 * another. OnEnter must set waitTime before calling Attack, which adds to it. Jump, slide and
 * lane-change inputs are handled without waiting for the punch to end.
 */
namespace tarnwick.fsm;

/// <summary>Punching; a tap during a punch queues one more, counted from the end of this one.</summary>
public sealed class PunchState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private float waitTime;
    private bool goToPunch;

    public override CharacterStates Key => CharacterStates.Punch;

    public override void OnEnter()
    {
        RegisterHandlers();
        waitTime = Time.Now;
        Attack();
    }

    public override void Update()
    {
        if (Time.Now <= waitTime) return;
        if (goToPunch) Attack();
        else runner.SetState(CharacterStates.Run);
    }

    public override void PhysicsUpdate() => GroundRoutine.Step(runner, physics);

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Punch);
        goToPunch = false;
    }

    protected override bool OnUp() => Enter(CharacterStates.Jump);

    protected override bool OnDown() => Enter(CharacterStates.Slide);

    protected override bool OnLeft() => MoveAndRun(Runner.StepLeft);

    protected override bool OnRight() => MoveAndRun(Runner.StepRight);

    protected override void OnTap() => goToPunch = true;

    private void Attack()
    {
        goToPunch = false;
        // Adding to the old end time keeps chained punches evenly spaced: with a 0.9 s clip, a
        // punch begun at 10 ends at 10.6, and one queued at 10.3 ends at 11.2.
        waitTime += animation.GetLength("guy_attack") / 1.5f;
        animation.Play(CharacterStates.Punch);
        runner.RaiseEvent(Runner.RunnerEvents.Punch);
    }
}
