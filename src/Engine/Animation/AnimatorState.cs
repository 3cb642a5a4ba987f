namespace Engine.Animation;

/// <summary>A state of a controller: a clip played at <see cref="Speed"/>, and the transitions leaving it, tried in the order added.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, float speed, int index)
    {
        this.controller = controller;
        Name = name;
        Id = Animator.StringToHash(name);
        Clip = clip;
        Speed = float.IsFinite(speed) ? Math.Max(0, speed) : 1;
        Index = index;
    }

    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int Id { get; }

    /// <summary>The authored clip (an override set may play another in its place).</summary>
    public AnimationClip Clip { get; }

    /// <summary>Playback rate of the clip (0 or more).</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    internal List<AnimatorTransition> TransitionList => transitions;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>, cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        controller.ThrowIfSealed();
        controller.ThrowIfForeign(destination);
        var transition = new AnimatorTransition(controller, destination, duration);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
