using Engine.Rendering;

namespace Engine.Animation;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, as a renderer reads it.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Diameter in world units at the particle's age.</summary>
    public float Size;

    /// <summary>Colour at the particle's age.</summary>
    public Color Color;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Units per second, in world space, or in the emitter's space when it does not simulate in world space.</summary>
    public Vector3 Velocity;

    // Position in the emitter's space, for particles that move with their emitter.
    internal Vector3 Local;
}
