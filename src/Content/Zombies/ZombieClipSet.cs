using Engine.Animation;

namespace Tarnwick.Content.Zombies;

/// <summary>The four clips of a kind of zombie: standing (looping), turning on the spot (looping), hurt, and its one attack.</summary>
public sealed record ZombieClipSet(AnimationClip Idle, AnimationClip Turn, AnimationClip Hit, AnimationClip Attack);
