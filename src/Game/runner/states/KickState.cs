using Sound;

namespace tarnwick.fsm;

/// <summary>A flying kick from the air, held until the ground is reached.</summary>
public sealed class KickState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;

    public override CharacterStates Key => CharacterStates.Kick;

    public override void OnEnter()
    {
        RegisterHandlers();
        animation.Play(CharacterStates.Kick);
        soundPlayer?.Play(CharacterStates.Kick);
    }

    public override void PhysicsUpdate()
    {
        // a kick that ended in a crash does not land
        if (!GroundRoutine.CollisionKept(runner)) return;
        if (physics.FindGround() is not { } point) return;
        physics.HitGround(point);
        soundPlayer?.Play(CharacterStates.Squat);
        runner.SetState(CharacterStates.Run);
    }

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Kick);
        animation.Play(CharacterStates.Squat);
    }
}
