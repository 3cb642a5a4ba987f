namespace Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>, taken when all its conditions hold and,
/// with an exit time, once the current state's normalised time has reached it. Taking it consumes the triggers it tests,
/// and cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        this.controller = controller;
        Destination = destination;
        Duration = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
    }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade seconds (of the animator's time); 0 cuts at once.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the current state from which the transition may be taken, or null for any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to. Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal List<AnimatorCondition> Conditions => conditions;

    /// <summary>Requires the bool to be true, or the trigger to be set.</summary>
    public AnimatorTransition If(string parameter) => Add(parameter, true);

    /// <summary>Requires the bool (or trigger) to be false.</summary>
    public AnimatorTransition IfNot(string parameter) => Add(parameter, false);

    /// <summary>Waits until the current state's normalised time reaches <paramref name="normalizedTime"/> (1 = the end of its clip).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1)
    {
        controller.ThrowIfSealed();
        ExitTime = Math.Max(0, normalizedTime);
        return this;
    }

    private AnimatorTransition Add(string parameter, bool value)
    {
        controller.ThrowIfSealed();
        var p = controller.FindParameter(parameter)
            ?? throw new ArgumentException($"Controller \"{controller.Name}\" has no parameter \"{parameter}\".", nameof(parameter));
        conditions.Add(new AnimatorCondition(p.Index, value));
        return this;
    }
}
