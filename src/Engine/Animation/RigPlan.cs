namespace Engine.Animation;

/// <summary>
/// What a set of clips reaches, by path: the distinct bones with the channels some clip moves, the distinct float
/// properties, and each clip's tracks with the slot each one writes. Drawn up once and shared by every player of the
/// same clips, so a copied character binds by finding its bones, without building its tables again.
/// </summary>
internal sealed class RigPlan
{
    private readonly AnimationClip[] source;
    private readonly int[] versions;

    public RigPlan(IReadOnlyList<AnimationClip> clips)
    {
        source = [.. clips];
        versions = new int[source.Length];
        for (var i = 0; i < source.Length; i++) versions[i] = source[i].Version;

        var boneSlots = new Dictionary<string, int>();
        var paths = new List<string>();
        var channels = new List<RigChannels>();
        var propertySlots = new Dictionary<(string Path, string Property), int>();
        var properties = new List<(string Path, string Property)>();
        var layouts = new List<ClipLayout>();
        var seen = new HashSet<AnimationClip>();
        foreach (var clip in source)
        {
            if (!seen.Add(clip)) continue;
            var firstBone = paths.Count;
            var firstProperty = properties.Count;
            var tracks = clip.TransformTrackList;
            var boneOfTrack = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var track = tracks[i];
                if (!boneSlots.TryGetValue(track.Path, out var slot))
                {
                    slot = paths.Count;
                    boneSlots.Add(track.Path, slot);
                    paths.Add(track.Path);
                    channels.Add(RigChannels.None);
                }
                boneOfTrack[i] = slot;
                if (track.Position != null) channels[slot] |= RigChannels.Position;
                if (track.Rotation != null) channels[slot] |= RigChannels.Rotation;
                if (track.Scale != null) channels[slot] |= RigChannels.Scale;
            }
            var propertyTracks = clip.PropertyTrackList;
            var slotOfProperty = new int[propertyTracks.Count];
            for (var i = 0; i < propertyTracks.Count; i++)
            {
                var key = (propertyTracks[i].Path, propertyTracks[i].Property);
                if (!propertySlots.TryGetValue(key, out var slot))
                {
                    slot = properties.Count;
                    propertySlots.Add(key, slot);
                    properties.Add(key);
                }
                slotOfProperty[i] = slot;
            }
            layouts.Add(new ClipLayout(clip, boneOfTrack, slotOfProperty, firstBone..paths.Count, firstProperty..properties.Count));
        }
        BonePaths = [.. paths];
        Channels = [.. channels];
        Properties = [.. properties];
        Clips = [.. layouts];
    }

    public string[] BonePaths { get; }

    public RigChannels[] Channels { get; }

    public (string Path, string Property)[] Properties { get; }

    /// <summary>The distinct clips, in the order first met.</summary>
    public ClipLayout[] Clips { get; }

    /// <summary>Whether the plan was drawn up from these very clips, none of them changed since.</summary>
    public bool IsFor(IReadOnlyList<AnimationClip> clips)
    {
        if (clips.Count != source.Length) return false;
        for (var i = 0; i < source.Length; i++)
            if (clips[i] != source[i] || source[i].Version != versions[i]) return false;
        return true;
    }
}
