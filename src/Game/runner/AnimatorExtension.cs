using Engine.Animation;

namespace tarnwick;

/// <summary>Queries on an animation controller. The engine's controllers have one layer, so the layer argument is not used.</summary>
public static class AnimatorExtension
{
    /// <summary>Length in seconds of the first clip whose name contains <paramref name="stateName"/>, or 1 when none does.</summary>
    public static float Length(this Animator animator, string stateName)
    {
        var clips = animator.Clips;
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].Name.Contains(stateName, StringComparison.Ordinal)) return clips[i].Length;
        return 1;
    }

    public static bool IsPlaying(this Animator animator, int layer, string stateName)
    {
        _ = layer;
        return animator.CurrentStateName == stateName;
    }

    /// <summary>True when the current state is another one, or is this one and has reached <paramref name="time"/> (normalised).</summary>
    public static bool IsFinished(this Animator animator, int layer, string stateName, float time)
    {
        _ = layer;
        return animator.CurrentStateName != stateName || animator.NormalizedTime >= time;
    }
}
