using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>A death object of loose pieces: they jump up and fly away from the blast, and are gone after three seconds.</summary>
public sealed class ZombiePartsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void EachPieceJumpsUpAndFliesAwayFromTheBlastAsHardAsItWas_OrOnlyHopsWithoutOne(float strength)
    {
        var root = SceneObject.Instantiate(ZombieFixture.Pieces("pieces"), new Vector3(0, 0, 10), Quaternion.Identity);
        var parts = root.GetComponent<ZombieParts>()!;
        // the blast went off a metre behind (nearer the runner)
        parts.forcePoint = new Vector3(0, 0, 9);
        parts.forceDirection = new Vector3(0, 0, strength);
        game.RunFrames(1);

        var bodies = new List<Rigidbody>();
        root.GetComponentsInChildren(bodies);
        Assert.All(bodies, b =>
        {
            Assert.False(b.IsKinematic);
            Assert.InRange(b.Velocity.Y, 5, 15);
            Assert.InRange(b.Velocity.X, -1.5f, 1.5f);
            Assert.InRange(b.Velocity.Z, strength * 0.7f, strength * 1.5f);
        });
        game.RunFrames(170);
        Assert.False(root.IsDestroyed);
        game.RunFrames(20);
        Assert.True(root.IsDestroyed);
    }
}
