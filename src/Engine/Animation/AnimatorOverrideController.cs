namespace Engine.Animation;

/// <summary>
/// A controller's states and transitions with some of its clips played by others (a weapon's own swing and run, say).
/// Changing the map while an animator plays it takes effect on its next update, without leaving the current state.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip> overrides = [];
    private readonly List<AnimationClip> clips = [];
    private int version;

    public AnimatorOverrideController(AnimatorController baseController, string? name = null)
        : base(name ?? baseController.Name + " (override)")
    {
        ArgumentNullException.ThrowIfNull(baseController);
        BaseController = baseController;
        RebuildClips();
    }

    public AnimatorController BaseController { get; }

    /// <summary>The base controller's clips in their order, each replaced by its override when it has one.</summary>
    public override IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            // the base may still gain states while it is being authored
            if (clips.Count != BaseController.ClipList.Count) RebuildClips();
            return clips;
        }
    }

    /// <summary>The clip played instead of <paramref name="original"/>, or null; setting null (or the original) removes the override.</summary>
    public AnimationClip? this[AnimationClip original]
    {
        get => overrides.GetValueOrDefault(original);
        set
        {
            ArgumentNullException.ThrowIfNull(original);
            if (value == null || value == original) overrides.Remove(original);
            else overrides[original] = value;
            version++;
            RebuildClips();
        }
    }

    /// <summary>The override of the base clip named <paramref name="originalName"/> (null for an unknown name); setting one the base lacks is refused.</summary>
    public AnimationClip? this[string originalName]
    {
        get
        {
            var original = FindBaseClip(originalName);
            return original == null ? null : this[original];
        }
        set
        {
            var original = FindBaseClip(originalName)
                ?? throw new ArgumentException($"Controller \"{BaseController.Name}\" has no clip \"{originalName}\".", nameof(originalName));
            this[original] = value;
        }
    }

    internal override AnimatorController Graph => BaseController;

    internal override int Version => version;

    internal override AnimationClip ClipOf(AnimatorState state) => overrides.GetValueOrDefault(state.Clip) ?? state.Clip;

    private AnimationClip? FindBaseClip(string name)
    {
        foreach (var clip in BaseController.ClipList)
            if (clip.Name == name) return clip;
        return null;
    }

    private void RebuildClips()
    {
        clips.Clear();
        foreach (var clip in BaseController.ClipList) clips.Add(overrides.GetValueOrDefault(clip) ?? clip);
    }
}
