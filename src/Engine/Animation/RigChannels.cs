namespace Engine.Animation;

/// <summary>Which parts of a bone's local pose some clip of a rig moves.</summary>
[Flags]
internal enum RigChannels : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
