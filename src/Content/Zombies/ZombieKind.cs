using Tarnwick.Content.Characters;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// What tells one kind of zombie from another: its colours and extra parts, its size, how it stands and moves, how
/// much it takes, how soon it strikes and how deep its voice is.
/// </summary>
/// <param name="Name">Template name; its death objects add "_ragdoll" and "_pieces".</param>
/// <param name="Scale">Size against the runner.</param>
/// <param name="AttackRadius">How close the runner comes before it strikes.</param>
/// <param name="VoicePitch">Middle of its voice's pitch range.</param>
/// <param name="Dress">Adds the kind's own parts to a built humanoid model.</param>
public sealed record ZombieKind(
    string Name,
    HumanoidLook Look,
    float Scale,
    int Hp,
    float AttackRadius,
    float VoicePitch,
    ZombieStance Stance,
    Action<Transform> Dress,
    ZombieClipSet Clips);
