using Engine.Animation;
using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>How a puff of particles looks and flies: colours and sizes from birth to death, life, speed, cone, gravity.</summary>
public sealed record ParticleLook(Color Start, Color End, float StartSize, float EndSize, float Lifetime, float Speed, float Spread, float Gravity = 0)
{
    /// <summary>An emitter of this look on a child of <paramref name="parent"/>, quiet until it is burst or switched on.</summary>
    public ParticleEmitter Emitter(Transform parent, string name, Vector3 at, int maxParticles)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return On(o, maxParticles);
    }

    /// <summary>An emitter of this look on <paramref name="o"/> itself, quiet until it is burst or switched on.</summary>
    public ParticleEmitter On(SceneObject o, int maxParticles)
    {
        var e = o.AddComponent<ParticleEmitter>();
        e.Emitting = false;
        e.StartColor = Start;
        e.EndColor = End;
        e.StartSize = StartSize;
        e.EndSize = EndSize;
        e.Lifetime = Lifetime;
        e.Speed = Speed;
        e.Spread = Spread;
        e.GravityFactor = Gravity;
        e.MaxParticles = maxParticles;
        return e;
    }
}
