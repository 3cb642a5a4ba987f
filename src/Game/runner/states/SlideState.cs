/*
 * Slides for the length of the guy_slide clip, then hands over to Run. OnEnter fixes the end time
 * that Update compares with the clock, while PhysicsUpdate keeps the ground step going. A jump can
 * cut the slide short, and OnExit cleans up the same way as after a full one.
 */
using Sound;

namespace tarnwick.fsm;

public sealed class SlideState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;
    private float waitTime;

    public override CharacterStates Key => CharacterStates.Slide;

    public override void OnEnter()
    {
        RegisterHandlers();
        animation.Play(CharacterStates.Slide);
        // Entered at 10 with a 0.8 s clip, the slide ends on the first Update after 10.8.
        waitTime = Time.Now + animation.GetLength("guy_slide");
        soundPlayer?.Play(CharacterStates.Slide);
        runner.RaiseEvent(Runner.RunnerEvents.Slide);
    }

    public override void Update()
    {
        if (Time.Now > waitTime) runner.SetState(CharacterStates.Run);
    }

    public override void PhysicsUpdate() => GroundRoutine.Step(runner, physics);

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Slide);
    }

    protected override bool OnUp() => Enter(CharacterStates.Jump);

    // a lane change ends the slide
    protected override bool OnLeft() => MoveAndRun(Runner.StepLeft);

    protected override bool OnRight() => MoveAndRun(Runner.StepRight);
}
