namespace tarnwick.fsm;

/// <summary>
/// A state that takes the five control handlers while it is current. The handler delegates are made once, here,
/// so entering a state allocates nothing.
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
        up = OnUp;
        down = OnDown;
        left = OnLeft;
        right = OnRight;
        tap = OnTap;
    }

    protected readonly Runner runner;
    protected readonly CharacterAnimation animation;
    protected readonly Controls? controls;

    protected void RegisterHandlers() => controls?.AddCallback(up, down, left, right, tap);

    protected void UnregisterHandlers() => controls?.RemoveCallback();

    protected virtual void OnUp() { }

    protected virtual void OnDown() { }

    protected virtual void OnLeft() => runner.MoveLeft();

    protected virtual void OnRight() => runner.MoveRight();

    protected virtual void OnTap() { }

    /// <summary>A lane change that ends the state (slides and punches).</summary>
    protected void MoveAndRun(bool left)
    {
        if (left) runner.MoveLeft();
        else runner.MoveRight();
        runner.SetState(CharacterStates.Run);
    }
}
