namespace tarnwick.fsm;

/// <summary>One behaviour of the runner. It works in its entry, frame update, physics step and exit; the base does nothing.</summary>
public abstract class State
{
    public abstract CharacterStates Key { get; }

    public virtual void Update() { }

    public virtual void PhysicsUpdate() { }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }
}
