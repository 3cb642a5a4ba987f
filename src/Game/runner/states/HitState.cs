using Sound;

namespace tarnwick.fsm;

/// <summary>A non-lethal crash on foot: a hit point goes, the hit clip plays, then back to running.</summary>
public sealed class HitState(Runner runner, CharacterAnimation animation, CharacterPhysics physics, SoundPlayer? soundPlayer, Controls? controls)
    : ControlledState(runner, animation, controls)
{
    private readonly CharacterPhysics physics = physics;
    private readonly SoundPlayer? soundPlayer = soundPlayer;
    private float waitTime;

    public override CharacterStates Key => CharacterStates.Hit;

    public override void OnEnter()
    {
        RegisterHandlers();
        animation.Play(CharacterStates.Hit);
        // may die here; the rest still runs, so a fatal hit sounds as a hit
        runner.DecreaseHp(1);
        waitTime = Time.Now + animation.GetLength("guy_hit");
        soundPlayer?.Play(CharacterStates.Hit);
    }

    public override void Update()
    {
        if (Time.Now > waitTime - 0.5f) animation.Stop(CharacterStates.Hit);
        if (Time.Now > waitTime) runner.SetState(CharacterStates.Run);
    }

    public override void PhysicsUpdate() => GroundRoutine.Step(runner, physics);

    public override void OnExit()
    {
        UnregisterHandlers();
        animation.Stop(CharacterStates.Hit);
    }

    protected override bool OnUp() => Enter(CharacterStates.Jump);

    protected override bool OnDown() => Enter(CharacterStates.Slide);
}
