/*
 * Launches the runner upward and hands over to the fall state once physics reports that he is
 * falling. Its physics step handles collisions but looks for no ground, so landing is left to the
 * fall or kick state that follows.
 */
using Sound;

namespace tarnwick.fsm;

public sealed class JumpState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;

    public override CharacterStates Key => CharacterStates.Jump;

    public override void OnEnter()
    {
        RegisterHandlers();
        runner.RaiseEvent(Runner.RunnerEvents.RunStop);
        runner.RaiseEvent(Runner.RunnerEvents.Jump);
        animation.Play(CharacterStates.Jump);
        physics.UseGravity(true);
        // Gravity has to be on for this upward speed to die away; without it the turn that Update
        // waits for would not come.
        physics.SetVelocity(new Vector3(0, runner.JumpVelocity, 0));
        soundPlayer?.Play(CharacterStates.Jump);
    }

    public override void Update()
    {
        if (physics.IsFalling()) runner.SetState(CharacterStates.Fall);
    }

    public override void PhysicsUpdate() => runner.CheckForCollision();

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Jump);
    }

    protected override void OnTap() => runner.SetState(CharacterStates.Kick);
}
