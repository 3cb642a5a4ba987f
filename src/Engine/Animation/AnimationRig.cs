namespace Engine.Animation;

/// <summary>
/// The bones and float properties a set of clips reaches from one player's object, found once, with each clip's
/// binding onto them and their rest pose. A bone or property that a clip does not animate takes its rest value while
/// that clip plays, so every state shows the same pose whatever played before it.
/// </summary>
internal sealed class AnimationRig
{
    private readonly Transform[] bones;
    private readonly Channels[] channels;
    private readonly IAnimatableProperties[] targets;
    private readonly string[] properties;
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];

    public AnimationRig(Component owner, IReadOnlyList<AnimationClip> clips, RestPoseMemory memory)
    {
        var root = owner.Transform;
        var boneSlots = new Dictionary<string, int>();
        var boneList = new List<Transform>();
        var channelList = new List<Channels>();
        var propertySlots = new Dictionary<(string Path, string Property), int>();
        var targetList = new List<IAnimatableProperties>();
        var propertyList = new List<string>();

        for (var c = 0; c < clips.Count; c++)
        {
            var clip = clips[c];
            if (bindings.ContainsKey(clip)) continue;

            var tracks = clip.TransformTrackList;
            var boneOfTrack = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var track = tracks[i];
                if (!boneSlots.TryGetValue(track.Path, out var slot))
                {
                    var bone = track.Path.Length == 0 ? root : root.Find(track.Path);
                    slot = bone == null ? -1 : boneList.Count;
                    if (bone == null) Warn(owner, $"clip \"{clip.Name}\" animates \"{track.Path}\", which was not found");
                    else
                    {
                        boneList.Add(bone);
                        channelList.Add(Channels.None);
                    }
                    boneSlots.Add(track.Path, slot);
                }
                boneOfTrack[i] = slot;
                if (slot < 0) continue;
                if (track.Position != null) channelList[slot] |= Channels.Position;
                if (track.Rotation != null) channelList[slot] |= Channels.Rotation;
                if (track.Scale != null) channelList[slot] |= Channels.Scale;
            }

            var propertyTracks = clip.PropertyTrackList;
            var slotOfProperty = new int[propertyTracks.Count];
            for (var i = 0; i < propertyTracks.Count; i++)
            {
                var track = propertyTracks[i];
                if (!propertySlots.TryGetValue((track.Path, track.Property), out var slot))
                {
                    var target = FindTarget(root, track.Path, track.Property);
                    slot = target == null ? -1 : targetList.Count;
                    if (target == null) Warn(owner, $"clip \"{clip.Name}\" animates \"{track.Path}\" property \"{track.Property}\", which was not found");
                    else
                    {
                        targetList.Add(target);
                        propertyList.Add(track.Property);
                    }
                    propertySlots.Add((track.Path, track.Property), slot);
                }
                slotOfProperty[i] = slot;
            }

            bindings.Add(clip, new ClipBinding(clip, boneOfTrack, slotOfProperty, BindEvents(owner, clip)));
        }

        bones = [.. boneList];
        channels = [.. channelList];
        targets = [.. targetList];
        properties = [.. propertyList];
        Rest = NewPose();
        for (var i = 0; i < bones.Length; i++)
            memory.Bone(bones[i], out Rest.Positions[i], out Rest.Rotations[i], out Rest.Scales[i]);
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i].TryGetFloat(properties[i], out var current);
            Rest.Floats[i] = memory.Float(targets[i], properties[i], current);
        }
    }

    [Flags]
    private enum Channels : byte
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    public Pose Rest { get; }

    public Pose NewPose() => new(bones.Length, targets.Length);

    /// <summary>The binding of a clip given when the rig was made.</summary>
    public ClipBinding BindingOf(AnimationClip clip) => bindings[clip];

    /// <summary>Writes the pose to the bones and properties, touching only what some clip animates.</summary>
    public void Apply(Pose pose)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var c = channels[i];
            if ((c & Channels.Position) != 0) bone.LocalPosition = pose.Positions[i];
            if ((c & Channels.Rotation) != 0) bone.LocalRotation = pose.Rotations[i];
            if ((c & Channels.Scale) != 0) bone.LocalScale = pose.Scales[i];
        }
        for (var i = 0; i < targets.Length; i++) targets[i].TrySetFloat(properties[i], pose.Floats[i]);
    }

    private static IAnimatableProperties? FindTarget(Transform root, string path, string property)
    {
        var node = path.Length == 0 ? root : root.Find(path);
        if (node == null) return null;
        var sceneObject = node.SceneObject;
        for (var i = 0; i < sceneObject.ComponentCount; i++)
            if (sceneObject.GetComponentAt(i) is IAnimatableProperties target && target.TryGetFloat(property, out _)) return target;
        return null;
    }

    private static EventReceiver[][] BindEvents(Component owner, AnimationClip clip)
    {
        var events = clip.EventList;
        var result = new EventReceiver[events.Count][];
        var found = new List<EventReceiver>();
        var sceneObject = owner.SceneObject;
        for (var e = 0; e < events.Count; e++)
        {
            found.Clear();
            for (var i = 0; i < sceneObject.ComponentCount; i++)
                if (EventReceiver.TryBind(sceneObject.GetComponentAt(i), events[e], out var receiver)) found.Add(receiver);
            if (found.Count == 0) Warn(owner, $"event \"{events[e].Method}\" of clip \"{clip.Name}\" has no receiver");
            result[e] = [.. found];
        }
        return result;
    }

    private static void Warn(Component owner, string message) => owner.Host.Log.Warning(owner.Name + ": " + message);
}
