using System.Runtime.CompilerServices;

namespace Engine.Animation;

/// <summary>
/// Plays a controller on its object: parameters, states, transitions with cross-fades, events, and the bone and property
/// poses of the clips. Parameters and <see cref="Play(string)"/> take effect at once; time advances, transitions are
/// taken and the pose is written in <see cref="LateUpdate"/>, so everything set during this frame's updates and routines
/// is seen this frame, whatever the order of components, and cameras and drawing see this frame's pose.
/// Each late update the current state (and, during a cross-fade, the state faded from) advances and calls its events;
/// then at most one transition is taken, those from any state first, then the current state's, each in the order added;
/// one taken during a cross-fade fades on from the pose on screen.
/// Bones (by path from this object) and event receivers (components of this object) are found once, on the first late
/// update after the controller is set; call <see cref="Rebind"/> if the hierarchy or the components change after that.
/// State, parameters and pose are kept while the animator is disabled.
/// </summary>
public sealed partial class Animator : Component, IPlaybackOwner
{
    // every copy of a character plays the same controller: its plan is drawn up once
    private static readonly ConditionalWeakTable<RuntimeAnimatorController, RigPlan> Plans = new();

    private readonly RestPoseMemory restMemory = new();
    private RuntimeAnimatorController? controller;
    private AnimatorController? graph;
    private bool[] values = [];
    // bound at the first update and kept by a reused copy, whose bones are the ones bound
    [KeptOnRewind] private AnimationClip[] stateClips = [];
    [KeptOnRewind] private int resolvedVersion;
    [KeptOnRewind] private AnimationRig? rig;
    [KeptOnRewind] private ClipBinding[] stateBindings = [];
    [KeptOnRewind] private Pose pose = new(0, 0), fromPose = new(0, 0), snapshot = new(0, 0);
    [KeptOnRewind] private bool needsBind;
    private Playback current = new(-1, 0), previous;
    private bool fading, fadeFromSnapshot;
    private float fadeElapsed, fadeDuration;
    private int playbackVersion;
    private float speed = 1;

    /// <summary>
    /// The controller played. Setting one on another graph starts its default state with default parameters; setting
    /// an override set of the graph already playing (or its base) keeps the state, its time and the parameters.
    /// </summary>
    public RuntimeAnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            controller = value;
            var newGraph = value?.Graph;
            newGraph?.Seal();
            if (newGraph != graph)
            {
                graph = newGraph;
                ResetToDefault();
            }
            if (value != null) ResolveClips();
        }
    }

    /// <summary>Plays on real frame time, so it goes on while game time stands still (a pause panel's clips).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Rate of the animator's time (0 or more); scales every state and cross-fade.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>The controller's clips, after overrides, in the order authored; empty without a controller.</summary>
    public IReadOnlyList<AnimationClip> Clips => controller?.Clips ?? [];

    /// <summary>Name of the current state (the one faded to during a cross-fade), or "" without one.</summary>
    public string CurrentStateName => HasState ? graph!.StateList[current.State].Name : "";

    public bool IsInState(string stateName) => HasState && graph!.StateList[current.State].Name == stateName;

    /// <summary>True while cross-fading into the current state.</summary>
    public bool IsInTransition => HasState && fading;

    /// <summary>
    /// Time in the current state over its clip's length: 0 at entry, 1 at the end of the first pass, 2 after two
    /// passes of a looping clip; a one-shot clip holds its last pose while this goes on growing.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (!HasState) return 0;
            EnsureResolved();
            return NormalizedTimeOf(current);
        }
    }

    int IPlaybackOwner.PlaybackVersion => playbackVersion;

    private bool HasState => graph != null && current.State >= 0;

    /// <summary>A stable id for a parameter or state name (32-bit FNV-1a of its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>Jumps straight into the state, at its start, with no cross-fade and without touching the parameters.</summary>
    public void Play(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (graph == null) return;
        var index = graph.StateIndex(StringToHash(stateName));
        if (index < 0) Host.Log.Warning(Name + ": animator has no state \"" + stateName + "\"");
        else Enter(index);
    }

    /// <inheritdoc cref="Play(string)"/>
    public void Play(int stateId)
    {
        if (graph == null) return;
        var index = graph.StateIndex(stateId);
        if (index < 0) Host.Log.Warning(Name + ": animator has no state with id " + stateId);
        else Enter(index);
    }

    /// <summary>Finds bones, properties and event receivers again, for a hierarchy or components changed since.</summary>
    public void Rebind()
    {
        if (controller == null) return;
        EnsureResolved();
        Bind();
    }

    protected override void LateUpdate()
    {
        if (!HasState) return;
        Prepare();
        var dt = (UnscaledTime ? Math.Min(Host.Clock.UnscaledDeltaTime, GameHost.MaxFrameTime) : Host.Clock.DeltaTime) * speed;
        var version = playbackVersion;
        Advance(ref current, dt);
        if (version == playbackVersion && fading)
        {
            if (!fadeFromSnapshot) Advance(ref previous, dt);
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration) fading = false;
        }
        // an event handler may have played another state or changed the controller: that wins this frame
        if (version == playbackVersion) TakeTransition();
        if (!HasState) return;
        Prepare();
        ComputePose(pose);
        rig!.Apply(pose);
    }

    // the parameters as a new copy has them
    private protected override void Rewound()
    {
        if (graph == null) return;
        var parameters = graph.ParameterList;
        for (var i = 0; i < values.Length && i < parameters.Count; i++) values[i] = parameters[i].DefaultValue;
    }

    private void ResetToDefault()
    {
        playbackVersion++;
        fading = false;
        if (graph == null)
        {
            values = [];
            current = new Playback(-1, 0);
            return;
        }
        var parameters = graph.ParameterList;
        values = new bool[parameters.Count];
        for (var i = 0; i < values.Length; i++) values[i] = parameters[i].DefaultValue;
        current = new Playback(graph.DefaultState?.Index ?? -1, 0);
    }

    private void EnsureResolved()
    {
        if (controller != null && controller.Version != resolvedVersion) ResolveClips();
    }

    private void ResolveClips()
    {
        var states = graph!.StateList;
        stateClips = new AnimationClip[states.Count];
        for (var i = 0; i < stateClips.Length; i++) stateClips[i] = controller!.ClipOf(states[i]);
        resolvedVersion = controller!.Version;
        needsBind = true;
    }

    private void Prepare()
    {
        EnsureResolved();
        if (needsBind) Bind();
    }

    private void Bind()
    {
        needsBind = false;
        rig = new AnimationRig(this, PlanFor(controller!, stateClips), restMemory);
        stateBindings = new ClipBinding[stateClips.Length];
        for (var i = 0; i < stateClips.Length; i++) stateBindings[i] = rig.BindingOf(stateClips[i]);
        pose = rig.NewPose();
        fromPose = rig.NewPose();
        // a frozen pose of the old rig means nothing on the new one
        if (fadeFromSnapshot) fading = false;
        snapshot = rig.NewPose();
    }

    /// <summary>The plan of a controller's clips, drawn up by the first animator that binds them and shared after.</summary>
    private static RigPlan PlanFor(RuntimeAnimatorController controller, AnimationClip[] clips)
    {
        if (Plans.TryGetValue(controller, out var plan) && plan.IsFor(clips)) return plan;
        plan = new RigPlan(clips);
        Plans.AddOrUpdate(controller, plan);
        return plan;
    }

    private void Enter(int state)
    {
        playbackVersion++;
        fading = false;
        current = new Playback(state, 0);
    }

    private void Advance(ref Playback playback, float dt)
    {
        var from = playback.Time;
        playback.Time = from + (double)dt * graph!.StateList[playback.State].Speed;
        stateBindings[playback.State].FireEvents(from, playback.Time, this);
    }

    private float NormalizedTimeOf(Playback playback) => (float)(playback.Time / stateClips[playback.State].Length);

    private void TakeTransition()
    {
        var transition = FindTransition(graph!.AnyStateList, true) ?? FindTransition(graph.StateList[current.State].TransitionList, false);
        if (transition == null) return;
        var conditions = transition.Conditions;
        var parameters = graph.ParameterList;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.Value && parameters[c.ParameterIndex].Kind == AnimatorParameterKind.Trigger) values[c.ParameterIndex] = false;
        }
        StartTransition(transition.Destination.Index, transition.Duration);
    }

    private AnimatorTransition? FindTransition(List<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (fromAnyState && !t.CanTransitionToSelf && t.Destination.Index == current.State) continue;
            if (t.ExitTime is float exit && NormalizedTimeOf(current) < exit) continue;
            if (ConditionsHold(t.Conditions)) return t;
        }
        return null;
    }

    private bool ConditionsHold(List<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (values[conditions[i].ParameterIndex] != conditions[i].Value) return false;
        return true;
    }

    private void StartTransition(int destination, float duration)
    {
        playbackVersion++;
        if (duration > 0)
        {
            if (fading)
            {
                // interrupted mid-fade: fade on from what is on screen now
                ComputePose(pose);
                snapshot.CopyFrom(pose);
                fadeFromSnapshot = true;
            }
            else
            {
                previous = current;
                fadeFromSnapshot = false;
            }
            fading = true;
            fadeElapsed = 0;
            fadeDuration = duration;
        }
        else
        {
            fading = false;
        }
        current = new Playback(destination, 0);
    }

    private void ComputePose(Pose into)
    {
        Sample(current, into);
        if (!fading) return;
        var from = snapshot;
        if (!fadeFromSnapshot)
        {
            Sample(previous, fromPose);
            from = fromPose;
        }
        into.BlendFrom(from, fadeElapsed / fadeDuration);
    }

    private void Sample(Playback playback, Pose into)
    {
        into.CopyFrom(rig!.Rest);
        stateBindings[playback.State].Sample(playback.Time, into);
    }

    /// <summary>A state being played and the seconds of its clip played so far (over all passes).</summary>
    private record struct Playback(int State, double Time);
}
