using Engine.Animation;

namespace Tarnwick.Content.Items;

/// <summary>Throws a burst of particles each time its object is shown.</summary>
public sealed class Burst : Component
{
    public ParticleEmitter? emitter;
    public int amount = 16;

    /// <summary>Makes <paramref name="emitter"/> throw <paramref name="amount"/> particles each time its object is shown.</summary>
    public static void On(ParticleEmitter emitter, int amount)
    {
        var burst = emitter.SceneObject.AddComponent<Burst>();
        burst.emitter = emitter;
        burst.amount = amount;
    }

    protected override void OnEnable() => emitter?.Burst(amount);
}
