namespace Engine.Animation;

/// <summary>
/// One clip's part of a <see cref="RigPlan"/>: its tracks and events as arrays, the slot each track writes, and the
/// bones and properties it is the first clip to reach (so missing ones are reported clip by clip).
/// </summary>
internal sealed class ClipLayout(AnimationClip clip, int[] boneOfTrack, int[] slotOfProperty, Range newBones, Range newProperties)
{
    public AnimationClip Clip { get; } = clip;

    public TransformTrack[] Tracks { get; } = [.. clip.TransformTrackList];

    public int[] BoneOfTrack { get; } = boneOfTrack;

    public PropertyTrack[] PropertyTracks { get; } = [.. clip.PropertyTrackList];

    public int[] SlotOfProperty { get; } = slotOfProperty;

    public AnimationEvent[] Events { get; } = [.. clip.EventList];

    public Range NewBones { get; } = newBones;

    public Range NewProperties { get; } = newProperties;
}
