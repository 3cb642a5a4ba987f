namespace Engine.Animation;

/// <summary>
/// The values bones and properties had before a player first moved them. Kept across rebinds, so that a swapped
/// animation set never mistakes an animated pose for the rest pose.
/// </summary>
internal sealed class RestPoseMemory
{
    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation, Vector3 Scale)> bones = [];
    private readonly Dictionary<(IAnimatableProperties Target, string Property), float> floats = [];

    public void Bone(Transform bone, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (!bones.TryGetValue(bone, out var rest))
        {
            rest = (bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
            bones.Add(bone, rest);
        }
        (position, rotation, scale) = rest;
    }

    public float Float(IAnimatableProperties target, string property, float current)
    {
        if (floats.TryGetValue((target, property), out var rest)) return rest;
        floats.Add((target, property), current);
        return current;
    }
}
