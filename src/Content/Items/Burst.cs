using Engine.Animation;

namespace Tarnwick.Content.Items;

/// <summary>Throws a burst of particles each time its object is shown.</summary>
public sealed class Burst : Component
{
    public ParticleEmitter? emitter;
    public int amount = 16;

    protected override void OnEnable() => emitter?.Burst(amount);
}
