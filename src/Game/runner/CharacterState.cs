using Sound;

namespace tarnwick.fsm;

/// <summary>The runner's state machine: one state per key, made on first use and kept; updates go to the current one.</summary>
public sealed class CharacterState
{
    private readonly Dictionary<CharacterStates, State> states = [];
    private readonly Runner runner;
    private readonly CharacterAnimation animation;
    private readonly CharacterPhysics characterPhysics;
    private readonly RunnerWeapon? weapon;
    private readonly SoundPlayer? soundPlayer;
    private readonly Controls? controls;
    private State? currentState;

    public CharacterState(Runner runner, CharacterAnimation animation, CharacterPhysics characterPhysics, RunnerWeapon? weapon, SoundPlayer? soundPlayer, Controls? controls)
    {
        this.runner = runner;
        this.animation = animation;
        this.characterPhysics = characterPhysics;
        this.weapon = weapon;
        this.soundPlayer = soundPlayer;
        this.controls = controls;
        SetState(CharacterStates.Idle);
    }

    public State? CurrentState => currentState;

    /// <summary>Exits the current state (also when it is the one asked for) and enters the state of <paramref name="key"/>.</summary>
    public void SetState(CharacterStates key)
    {
        currentState?.OnExit();
        if (!states.TryGetValue(key, out var state))
        {
            state = StateFactory.GetState(key, runner, animation, characterPhysics, weapon, soundPlayer, controls);
            states[key] = state;
        }
        currentState = state;
        state.OnEnter();
    }

    public void Update() => currentState?.Update();

    public void PhysicsUpdate() => currentState?.PhysicsUpdate();
}
