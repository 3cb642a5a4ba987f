/*
 * Checks the birth, ageing and placement of particles, and that an enabled emitter is listed by
 * the host's renderer. The constructor sets 30 particles per second living 0.5 s, and emission is
 * on from the start. Tests that need an exact number of particles therefore switch Emitting off
 * first and use Burst, which adds them at once.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly AnimationScene scene = new();
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        emitter = new SceneObject("Trail").AddComponent<ParticleEmitter>();
        emitter.Rate = 30;
        emitter.Lifetime = 0.5f;
    }

    /// <summary>
    /// 15 frames are 0.25 s, so 30 per second gives 7.5 births. From 0.5 s on the count levels off
    /// at 30 * 0.5 = 15, with one either way for frame boundaries. After emission stops, 31 frames
    /// outlast the 0.5 s life of the youngest particle.
    /// </summary>
    [Fact]
    public void EmissionFollowsTheRateAndParticlesDieAtTheEndOfTheirLife()
    {
        scene.Run(15);
        Assert.InRange(emitter.ParticleCount, 7, 8);

        scene.Run(45);
        for (var check = 0; check < 6; check++)
        {
            // as many are born as die
            scene.Run(10);
            Assert.InRange(emitter.ParticleCount, 14, 16);
            foreach (var p in emitter.Particles) Assert.InRange(p.Age, 0, 0.5f);
        }

        emitter.Emitting = false;
        scene.Run(31);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void ClearEmptiesAtOnceAndABurstEmitsWhileEmissionIsOff()
    {
        scene.Run(20);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Emitting = false;
        emitter.MaxParticles = 50;
        // The burst of 80 is cut at MaxParticles.
        emitter.Burst(80);
        Assert.Equal(50, emitter.ParticleCount);
    }

    [Fact]
    public void TheRendererListsTheEmitterWhileItIsEnabled()
    {
        Assert.Same(emitter, Assert.Single(scene.Host.Rendering.Particles));

        emitter.Enabled = false;

        Assert.Empty(scene.Host.Rendering.Particles);
    }

    /// <summary>
    /// The burst happens at the origin and the emitter moves afterwards. With zero speed any change
    /// in Z comes from the emitter: world space particles stay at 0, the others are carried along
    /// to 3.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void WorldSpaceParticlesStayBehindAMovingEmitter(bool worldSpace, float expectedZ)
    {
        emitter.Emitting = false;
        emitter.Speed = 0;
        emitter.WorldSpace = worldSpace;
        emitter.Burst(4);

        emitter.Transform.Position = new Vector3(0, 0, 3);
        scene.Run(1);

        foreach (var p in emitter.Particles) Assert.Equal(expectedZ, p.Position.Z, 4);
    }

    /// <summary>
    /// 30 frames are half of the 1 s life, so size is halfway from 1 to 0 and red is near the
    /// middle of its 0 to 255 range.
    /// </summary>
    [Fact]
    public void ParticlesFallWithGravityAndChangeSizeAndColourWithAge()
    {
        emitter.Emitting = false;
        emitter.Speed = 0;
        emitter.GravityFactor = 1;
        emitter.Lifetime = 1;
        emitter.StartSize = 1;
        emitter.EndSize = 0;
        emitter.EndColor = Engine.Rendering.Color.Black;
        emitter.Burst(1);

        scene.Run(30);

        var p = emitter.Particles[0];
        Assert.True(p.Position.Y < -1);
        Assert.Equal(0.5f, p.Size, 2);
        Assert.InRange(p.Color.R, 125, 130);
    }

    public void Dispose() => scene.Dispose();
}
