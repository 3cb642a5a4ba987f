namespace Engine.Animation;

/// <summary>
/// A state machine of clips: states, bool and trigger parameters, transitions from a state or from any state, and a
/// default state (the first added unless set). Author it completely before an animator uses it; it is sealed then.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorTransition> anyState = [];
    private readonly List<AnimationClip> clips = [];
    private readonly Dictionary<int, int> parameterById = [];
    private readonly Dictionary<int, int> stateById = [];
    private AnimatorState? defaultState;
    private bool sealedForUse;

    public AnimatorController(string name = "Controller") : base(name) { }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions tried from whatever state is current, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public override IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            ThrowIfSealed();
            if (value != null) ThrowIfForeign(value);
            defaultState = value;
        }
    }

    internal override AnimatorController Graph => this;

    internal override int Version => 0;

    internal List<AnimatorState> StateList => states;

    internal List<AnimationClip> ClipList => clips;

    internal List<AnimatorParameter> ParameterList => parameters;

    internal List<AnimatorTransition> AnyStateList => anyState;

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(this, name, clip, speed, states.Count);
        if (!stateById.TryAdd(state.Id, state.Index))
            throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\" (or one with the same id).", nameof(name));
        states.Add(state);
        if (!clips.Contains(clip)) clips.Add(clip);
        defaultState ??= state;
        return state;
    }

    /// <summary>Declares a trigger and returns its id.</summary>
    public int AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, false);

    /// <summary>Declares a bool and returns its id.</summary>
    public int AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue);

    /// <summary>Adds a transition tried from every state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        ThrowIfSealed();
        ThrowIfForeign(destination);
        var transition = new AnimatorTransition(this, destination, duration);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int id) => stateById.TryGetValue(id, out var index) ? states[index] : null;

    public AnimatorParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public AnimatorParameter? FindParameter(int id) => parameterById.TryGetValue(id, out var index) ? parameters[index] : null;

    internal override AnimationClip ClipOf(AnimatorState state) => state.Clip;

    /// <summary>Index of the parameter with this id, or -1.</summary>
    internal int ParameterIndex(int id) => parameterById.TryGetValue(id, out var index) ? index : -1;

    /// <summary>Index of the state with this id, or -1.</summary>
    internal int StateIndex(int id) => stateById.TryGetValue(id, out var index) ? index : -1;

    internal void Seal() => sealedForUse = true;

    internal void ThrowIfSealed()
    {
        if (sealedForUse) throw new InvalidOperationException($"Controller \"{Name}\" is in use by an animator; author it before use.");
    }

    internal void ThrowIfForeign(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Index >= states.Count || states[state.Index] != state)
            throw new ArgumentException($"State \"{state.Name}\" belongs to another controller.", nameof(state));
    }

    private int AddParameter(string name, AnimatorParameterKind kind, bool defaultValue)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        var parameter = new AnimatorParameter(name, kind, defaultValue, parameters.Count);
        if (!parameterById.TryAdd(parameter.Id, parameter.Index))
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{name}\" (or one with the same id).", nameof(name));
        parameters.Add(parameter);
        return parameter.Id;
    }
}
