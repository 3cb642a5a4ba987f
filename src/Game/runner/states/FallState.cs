/*
 * Keeps the runner falling under gravity until a physics step finds ground, then lands him into a
 * run, or into a slide if down was pressed on the way.
 */
using Sound;

namespace tarnwick.fsm;

public sealed class FallState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;
    private bool goToSlide;

    public override CharacterStates Key => CharacterStates.Fall;

    public override void OnEnter()
    {
        RegisterHandlers();
        animation.Play(CharacterStates.Fall);
        physics.UseGravity(true);
    }

    public override void Update() => runner.CheckForCollision();

    public override void PhysicsUpdate()
    {
        if (physics.FindGround() is not { } point) return;
        physics.HitGround(point);
        if (goToSlide)
        {
            runner.SetState(CharacterStates.Slide);
            return;
        }
        animation.Play(CharacterStates.Squat);
        soundPlayer?.Play(CharacterStates.Squat);
        runner.SetState(CharacterStates.Run);
    }

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Fall);
        // Cleared on exit rather than on landing, so a fall cut short by a kick or a death leaves
        // no slide waiting for the next one.
        goToSlide = false;
    }

    protected override bool OnDown()
    {
        // Only noted until the landing; true counts the press as taken, so it is not kept for
        // another try.
        goToSlide = true;
        return true;
    }

    protected override void OnTap() => runner.SetState(CharacterStates.Kick);
}
