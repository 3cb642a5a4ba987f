/*
 * Brings the runner back and passes straight on to running. The work happens on entry: he is
 * stopped, given three hit points, shown again and sent to Run, and OnExit then raises ChunksStart
 * and removes the ragdoll.
 */
namespace tarnwick.fsm;

public sealed class RespawnState(Runner runner, CharacterAnimation animation, CharacterPhysics physics) : State
{
    private readonly Runner runner = runner;
    private readonly CharacterAnimation animation = animation;
    private readonly CharacterPhysics physics = physics;

    public override CharacterStates Key => CharacterStates.Respawn;

    public override void OnEnter() => Respawn();

    public override void OnExit()
    {
        runner.RaiseEvent(Runner.RunnerEvents.ChunksStart);
        runner.DestroyRagdoll();
    }

    private void Respawn()
    {
        // he may have died in the air: he comes back standing still
        physics.UseGravity(false);
        physics.SetVelocity(Vector3.Zero);
        runner.SetHp(3);
        runner.RaiseEvent(Runner.RunnerEvents.HpChanged);
        runner.ShowMeshRenderer(true);
        runner.SetActive(true);
        animation.ForcePlay(CharacterStates.Respawn);
        // Kept last because it leaves this state from within its own OnEnter; the runner must be
        // fully restored by then.
        runner.SetState(CharacterStates.Run);
    }
}
