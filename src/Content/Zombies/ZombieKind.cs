namespace Tarnwick.Content.Zombies;

/// <summary>
/// A kind of zombie as the zombie file has it: its body, its size, how much it takes, how soon it strikes and how
/// deep its voice is.
/// </summary>
/// <param name="Name">Template name; its death objects add "_ragdoll" and "_pieces".</param>
/// <param name="Scale">Size against the runner.</param>
/// <param name="AttackRadius">How close the runner comes before it strikes.</param>
/// <param name="VoicePitch">Middle of its voice's pitch range.</param>
public sealed record ZombieKind(string Name, ZombieBody Body, float Scale, int Hp, float AttackRadius, float VoicePitch);
