namespace Engine.Animation;

/// <summary>What an <see cref="Animator"/> plays: an <see cref="AnimatorController"/> or an <see cref="AnimatorOverrideController"/> on one.</summary>
public abstract class RuntimeAnimatorController
{
    private protected RuntimeAnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The clips the states play, in the order the states were added (one entry per distinct authored clip).</summary>
    public abstract IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The states, parameters and transitions.</summary>
    internal abstract AnimatorController Graph { get; }

    /// <summary>Grows whenever the clip a state plays changes, so animators know to bind again.</summary>
    internal abstract int Version { get; }

    /// <summary>The clip <paramref name="state"/> plays here.</summary>
    internal abstract AnimationClip ClipOf(AnimatorState state);

    public override string ToString() => Name;
}
