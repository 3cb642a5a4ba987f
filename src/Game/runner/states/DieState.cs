/*
 * Ends a run: entering stops the body, swaps the visible mesh for a ragdoll and announces the game
 * over. It has no update step, so nothing here leaves the state; whoever sets the next state
 * triggers OnExit, which raises ChunksStart.
 */
using Sound;

namespace tarnwick.fsm;

public sealed class DieState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer) : State
{
    private readonly Runner runner = runner;
    private readonly CharacterAnimation animation = animation;
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;

    public override CharacterStates Key => CharacterStates.Die;

    public override void OnEnter()
    {
        // Gravity off and zero velocity together keep a runner who died in mid-air from falling
        // on.
        physics.UseGravity(false);
        physics.SetVelocity(Vector3.Zero);
        runner.StopBlinking();
        runner.ShowMeshRenderer(false);
        runner.SpawnRagdoll();
        runner.RaiseEvent(Runner.RunnerEvents.GameOver);
        runner.RaiseEvent(Runner.RunnerEvents.ChunksStop);
        animation.ResetAll();
        // hit points left means something deadly, not the last hit point lost
        if (runner.Hp > 0) soundPlayer?.Play(CharacterStates.Die);
    }

    public override void OnExit() => runner.RaiseEvent(Runner.RunnerEvents.ChunksStart);
}
