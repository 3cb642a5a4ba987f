namespace tarnwick.fsm;

/// <summary>
/// A state that takes the five control handlers while it is current. A press goes through the runner, which keeps
/// one this state cannot take yet and tries it again a moment later. The handler delegates are made once, here, so
/// entering a state allocates nothing.
/// </summary>
public abstract class ControlledState : State
{
    private readonly Action up;
    private readonly Action down;
    private readonly Action left;
    private readonly Action right;
    private readonly Action tap;

    protected ControlledState(Runner runner, CharacterAnimation animation, Controls? controls)
    {
        this.runner = runner;
        this.animation = animation;
        this.controls = controls;
        up = () => runner.Press(ControlsAction.Up);
        down = () => runner.Press(ControlsAction.Down);
        left = () => runner.Press(ControlsAction.Left);
        right = () => runner.Press(ControlsAction.Right);
        tap = () => runner.Press(ControlsAction.Tap);
    }

    protected readonly Runner runner;
    protected readonly CharacterAnimation animation;
    protected readonly Controls? controls;

    /// <summary>Does what the press asks in this state; false when the state cannot take it yet.</summary>
    public bool Take(ControlsAction action)
    {
        switch (action)
        {
            case ControlsAction.Up: return OnUp();
            case ControlsAction.Down: return OnDown();
            case ControlsAction.Left: return OnLeft();
            case ControlsAction.Right: return OnRight();
            default:
                OnTap();
                return true;
        }
    }

    protected void RegisterHandlers() => controls?.AddCallback(up, down, left, right, tap);

    protected void UnregisterHandlers() => controls?.RemoveCallback();

    protected virtual bool OnUp() => false;

    protected virtual bool OnDown() => false;

    protected virtual bool OnLeft() => Move(Runner.StepLeft);

    protected virtual bool OnRight() => Move(Runner.StepRight);

    protected virtual void OnTap() { }

    /// <summary>A lane change, refused while the runner is still on his way to his track.</summary>
    protected bool Move(int step)
    {
        if (!runner.CanChangeTrack(step)) return false;
        if (step < 0) runner.MoveLeft();
        else runner.MoveRight();
        return true;
    }

    /// <summary>A lane change that ends the state (slides and punches).</summary>
    protected bool MoveAndRun(int step)
    {
        if (!Move(step)) return false;
        runner.SetState(CharacterStates.Run);
        return true;
    }

    /// <summary>Enters <paramref name="state"/>; a handler that always takes its press.</summary>
    protected bool Enter(CharacterStates state)
    {
        runner.SetState(state);
        return true;
    }
}
