namespace Engine.Animation;

/// <summary>
/// The bones and float properties a set of clips reaches from one player's object, found once, with each clip's
/// binding onto them and their rest pose. A bone or property that a clip does not animate takes its rest value while
/// that clip plays, so every state shows the same pose whatever played before it. One that is not found is left out.
/// </summary>
internal sealed class AnimationRig
{
    private readonly Transform?[] bones;
    private readonly RigChannels[] channels;
    private readonly IAnimatableProperties?[] targets;
    private readonly (string Path, string Property)[] properties;
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];

    public AnimationRig(Component owner, IReadOnlyList<AnimationClip> clips, RestPoseMemory memory)
        : this(owner, new RigPlan(clips), memory)
    {
    }

    public AnimationRig(Component owner, RigPlan plan, RestPoseMemory memory)
    {
        var root = owner.Transform;
        channels = plan.Channels;
        properties = plan.Properties;
        bones = new Transform?[plan.BonePaths.Length];
        targets = new IAnimatableProperties?[properties.Length];
        // found clip by clip, so what is missing is reported as the clips meet it
        foreach (var layout in plan.Clips)
        {
            var clip = layout.Clip;
            for (var i = layout.NewBones.Start.Value; i < layout.NewBones.End.Value; i++)
            {
                var path = plan.BonePaths[i];
                bones[i] = path.Length == 0 ? root : root.Find(path);
                if (bones[i] == null) Warn(owner, $"clip \"{clip.Name}\" animates \"{path}\", which was not found");
            }
            for (var i = layout.NewProperties.Start.Value; i < layout.NewProperties.End.Value; i++)
            {
                var (path, property) = properties[i];
                targets[i] = FindTarget(root, path, property);
                if (targets[i] == null) Warn(owner, $"clip \"{clip.Name}\" animates \"{path}\" property \"{property}\", which was not found");
            }
            bindings.Add(clip, new ClipBinding(layout, BindEvents(owner, layout)));
        }

        Rest = NewPose();
        for (var i = 0; i < bones.Length; i++)
            if (bones[i] is { } bone) memory.Bone(bone, out Rest.Positions[i], out Rest.Rotations[i], out Rest.Scales[i]);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target) continue;
            target.TryGetFloat(properties[i].Property, out var current);
            Rest.Floats[i] = memory.Float(target, properties[i].Property, current);
        }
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
            if (bone == null) continue;
            var c = channels[i];
            if ((c & RigChannels.Position) != 0) bone.LocalPosition = pose.Positions[i];
            if ((c & RigChannels.Rotation) != 0) bone.LocalRotation = pose.Rotations[i];
            if ((c & RigChannels.Scale) != 0) bone.LocalScale = pose.Scales[i];
        }
        for (var i = 0; i < targets.Length; i++) targets[i]?.TrySetFloat(properties[i].Property, pose.Floats[i]);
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

    private static EventReceiver[][] BindEvents(Component owner, ClipLayout layout)
    {
        var events = layout.Events;
        var result = new EventReceiver[events.Length][];
        var found = new List<EventReceiver>();
        var sceneObject = owner.SceneObject;
        for (var e = 0; e < events.Length; e++)
        {
            found.Clear();
            for (var i = 0; i < sceneObject.ComponentCount; i++)
                if (EventReceiver.TryBind(sceneObject.GetComponentAt(i), events[e], out var receiver)) found.Add(receiver);
            if (found.Count == 0) Warn(owner, $"event \"{events[e].Method}\" of clip \"{layout.Clip.Name}\" has no receiver");
            result[e] = [.. found];
        }
        return result;
    }

    private static void Warn(Component owner, string message) => owner.Host.Log.Warning(owner.Name + ": " + message);
}
