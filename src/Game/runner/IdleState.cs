namespace tarnwick.fsm;

/// <summary>Standing still; also what the machine keeps for keys that have no behaviour of their own.</summary>
public class IdleState(CharacterAnimation animation) : State
{
    protected readonly CharacterAnimation animation = animation;

    public override CharacterStates Key => CharacterStates.Idle;

    public override void OnEnter() => animation.Play(CharacterStates.Idle);

    public override void OnExit() => animation.Stop(CharacterStates.Idle);
}
