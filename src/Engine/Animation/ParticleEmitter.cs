using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Emits particles from its object's position, at <see cref="Rate"/> per second while <see cref="Emitting"/> and in
/// bursts, and moves them on the CPU in a buffer of <see cref="MaxParticles"/> made once (a full buffer drops new
/// particles). Simulated in <see cref="LateUpdate"/>, after the emitter's object has moved for the frame; the particles
/// emitted in a frame are spread along the way the emitter came, so fast trails stay continuous. Switching emission off
/// lets the live particles die out. While enabled it is listed in <see cref="RenderRegistry.Particles"/>.
/// Its randomness is its own, so effects never shift the game's shared random sequence.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderListItem
{
    /// <summary>Downward acceleration, in units per second squared, at a <see cref="GravityFactor"/> of 1.</summary>
    public const float Gravity = 9.81f;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    private Particle[] particles = [];
    private int count;
    private int maxParticles = 256;
    private float emitDebt;
    private Vector3 lastOrigin;
    private bool hasLastOrigin;
    private SharedRandom? random;
    private bool seeded;

    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>Start speed in units per second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Direction of emission in the emitter's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees (0 to 180) of the cone around <see cref="Direction"/> that particles leave in.</summary>
    public float Spread { get; set; } = 15;

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>How much gravity pulls the particles: 0 none, 1 full <see cref="Gravity"/>.</summary>
    public float GravityFactor { get; set; }

    /// <summary>True: particles stay where they were emitted as the emitter moves. False: they move with the emitter.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Size of the particle buffer; changing it keeps as many live particles as fit.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            Array.Resize(ref particles, maxParticles);
            count = Math.Min(count, maxParticles);
        }
    }

    public int ParticleCount => count;

    /// <summary>The live particles; valid until the emitter next simulates or is changed.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Emits <paramref name="amount"/> particles at once, whether or not <see cref="Emitting"/>.</summary>
    public void Burst(int amount)
    {
        EnsureBuffer();
        var origin = Transform.Position;
        for (var i = 0; i < amount && count < particles.Length; i++) Spawn(origin, 0);
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        count = 0;
        emitDebt = 0;
        hasLastOrigin = false;
    }

    protected override void Awake() => EnsureBuffer();

    protected override void OnEnable()
    {
        hasLastOrigin = false;
        // a reused effect draws its sparks anew, as a new one would at this moment
        if (!seeded && random != null) random.Reseed(Seed());
        seeded = true;
        Host.Rendering.Add(this);
    }

    protected override void OnDisable()
    {
        Host.Rendering.Remove(this);
        Array.Clear(particles, 0, count);
        Clear();
    }

    protected override void LateUpdate() => Simulate(Host.Clock.DeltaTime);

    private void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = new Vector3(0, -Gravity * GravityFactor, 0);
        if (!WorldSpace) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));

        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            if (WorldSpace) p.Position += p.Velocity * dt;
            else p.Local += p.Velocity * dt;
            Fade(ref p);
            i++;
        }

        var origin = Transform.Position;
        if (Emitting && Rate > 0)
        {
            emitDebt += Rate * dt;
            var due = (int)emitDebt;
            emitDebt -= due;
            var start = hasLastOrigin ? lastOrigin : origin;
            for (var k = 0; k < due && count < particles.Length; k++)
            {
                // the k-th of this frame's particles left at that fraction of the frame
                var f = (k + 1f) / due;
                Spawn(Vector3.Lerp(start, origin, f), (1 - f) * dt);
            }
        }
        lastOrigin = origin;
        hasLastOrigin = true;

        if (WorldSpace) return;
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < count; i++) particles[i].Position = Vector3.Transform(particles[i].Local, toWorld);
    }

    private void Spawn(Vector3 origin, float age)
    {
        ref var p = ref particles[count++];
        var direction = RandomDirection();
        p.Age = age;
        p.Lifetime = Lifetime;
        if (WorldSpace)
        {
            p.Velocity = Vector3.Transform(direction, Transform.Rotation) * Speed;
            p.Position = origin + p.Velocity * age;
        }
        else
        {
            p.Velocity = direction * Speed;
            p.Local = p.Velocity * age;
            p.Position = Vector3.Transform(p.Local, Transform.LocalToWorld);
        }
        Fade(ref p);
    }

    private void Fade(ref Particle p)
    {
        var t = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0, 1) : 1;
        p.Size = StartSize + (EndSize - StartSize) * t;
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }

    // Uniform over the spherical cap around the emission axis.
    private Vector3 RandomDirection()
    {
        var axis = Direction.LengthSquared() > 1e-10f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(Spread, 0, 180) * (MathF.PI / 180));
        var cos = 1 - random!.Value * (1 - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var phi = random.Value * (2 * MathF.PI);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private int Seed() => Animator.StringToHash(Name) ^ (Host.Clock.FrameCount * 0x2545F491);

    private void EnsureBuffer()
    {
        if (particles.Length != maxParticles) Array.Resize(ref particles, maxParticles);
        random ??= new SharedRandom(Seed());
    }
}
