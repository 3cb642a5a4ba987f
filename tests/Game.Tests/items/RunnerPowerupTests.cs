/*
 * Plays the worn powerup visuals and the protected hit on a whole runner scene. The constructor
 * gives the rig's RunnerPowerup its templates, spawn points, drop force and collider size before a
 * test spawns a mesh. A test then switches a powerup on through its stock, spawns the visual by an
 * explicit call, crashes the runner and lets time pass with scene.Wait. The active flag and the
 * mesh are separate state: the flag decides whether a hit is taken, with or without a vest to
 * show.
 */
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Game.Tests.Track;

namespace Tarnwick.Game.Tests.Items;

/// <summary>
/// The powerups on the runner: their visuals, protection taking exactly one hit and its visual falling off as a body
/// that travels with the street and is gone later.
/// </summary>
public sealed class RunnerPowerupTests : IDisposable
{
    private static readonly Vector3 Force = new(0, 150, 0);
    private static readonly Vector3 VestSize = new(0.5f, 0.4f, 0.3f);

    private readonly TestGame game = new();
    private readonly RunnerScene scene;
    private readonly RunnerPowerup powerup;
    private readonly PowerupData protection;
    private readonly PowerupData booster;
    private readonly SceneObject chest;
    private readonly SceneObject back;

    public RunnerPowerupTests()
    {
        scene = new RunnerScene(game);
        powerup = scene.Rig.Powerup;
        // The rig brings its own protection asset, so only the template is set here. The booster
        // is created, and the field and the component then hold the same object, which lets
        // SwitchOn reach what the component reads.
        protection = powerup.protectionPowerup!;
        protection.template = Look("vest");
        booster = powerup.cashBoosterPowerup = game.Load(new PowerupData { name = "cash_booster", template = Look("bag") });
        chest = new SceneObject("Chest Point", scene.Rig.Guy.Transform);
        chest.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        back = new SceneObject("Back Point", scene.Rig.Guy.Transform);
        back.Transform.LocalPosition = new Vector3(0, 1.3f, -0.3f);
        powerup.protectionPowerupSpawnParent = chest;
        powerup.cashBoosterPowerupSpawnParent = back;
        powerup.destroyForce = Force;
        powerup.colliderScale = VestSize;
    }

    public void Dispose() => game.Dispose();

    private Runner Runner => scene.Runner;

    [Fact]
    public void ProtectionTakesExactlyOneHitAndItsVestFallsOffAsABodyThatRidesTheStreetAndIsGoneFourSecondsLater()
    {
        // The level has to be there before the crash, because the dropped vest is parented to its
        // last chunk.
        var chunk = StartLevel();
        SwitchOn(protection);
        powerup.SpawnProtectionPowerupMesh();
        // Keep the object itself: the component's field turns null when the vest drops, and the
        // rest of the test follows the fallen body.
        var vest = powerup.protectionPowerupMesh!;
        Assert.Equal(chest.Transform, vest.Transform.Parent);
        Assert.Equal(chest.Transform.Position, vest.Transform.Position);

        scene.Crash(RunnerRig.Obstacle);

        Assert.Equal((3, CharacterStates.Hit), (Runner.Hp, Runner.CurrentState));
        Assert.False(powerup.IsProtectionActive());
        Assert.Null(powerup.protectionPowerupMesh);
        Assert.Equal("Dropped Protection Powerup Object", vest.Name);
        Assert.True(vest.ActiveSelf);
        Assert.Equal(chunk.Transform, vest.Transform.Parent);
        Assert.Equal(Layers.Rag, vest.Layer);
        Assert.Equal(VestSize, vest.GetComponent<BoxCollider>()!.Size);
        // a force over one step: 150 N on 1 kg for 0.02 s, less what gravity took since
        var body = vest.GetComponent<Rigidbody>()!;
        // 150 × 0.02 / 1 gives 3 m/s upward as the ceiling. Gravity only takes from that, so the
        // lower bound of 2 leaves room for the steps since the drop.
        Assert.InRange(body.Velocity.Y, 2, 3);

        // The vest is measured against the chunk, not the world: the chunk travels more than 10
        // towards negative Z, while the distance between the two may change by 1 at most.
        var chunkZ = chunk.Transform.Position.Z;
        var dropZ = vest.Transform.Position.Z - chunkZ;
        // The two waits bracket the lifetime: still there after 3.9 s, gone by 4.1 s.
        scene.Wait(3.9f);
        Assert.False(vest.IsDestroyed);
        Assert.True(chunk.Transform.Position.Z < chunkZ - 10, "the street moved on");
        Assert.InRange(vest.Transform.Position.Z - chunk.Transform.Position.Z, dropZ - 1, dropZ + 1);
        scene.Wait(0.2f);
        Assert.True(vest.IsDestroyed);

        // immunity is over: the next hit costs a hit point
        scene.Crash(RunnerRig.Obstacle);
        Assert.Equal(2, Runner.Hp);
        // The 3 appears twice before the 2, so a value equal to the last one is recorded as well.
        Assert.Equal([3, 3, 2], scene.Hp.Values);
    }

    [Fact]
    public void ALethalCrashKillsThroughTheProtection()
    {
        scene.Running();
        SwitchOn(protection);
        powerup.SpawnProtectionPowerupMesh();

        scene.Crash(RunnerRig.Lethal);

        Assert.Equal(CharacterStates.Die, Runner.CurrentState);
        // A lethal crash goes past the protection without spending it, so the flag and the vest
        // both stay as they were.
        Assert.True(powerup.IsProtectionActive());
        Assert.NotNull(powerup.protectionPowerupMesh);
    }

    [Fact]
    public void WithoutASpawnPointProtectionStaysOnWithNoVestAndStillTakesTheHit()
    {
        powerup.protectionPowerupSpawnParent = null;
        powerup.cashBoosterPowerupSpawnParent = null;
        scene.Running();
        SwitchOn(protection);

        // The booster was never switched on, yet its missing point is reported as well: spawning a
        // mesh does not depend on the flag.
        powerup.SpawnProtectionPowerupMesh();
        powerup.SpawnCashBoosterPowerupMesh();
        scene.Crash(RunnerRig.Obstacle);

        Assert.Contains((LogLevel.Error, "RunnerPowerup: Missing spawnParent for Protection Powerup!"), game.Host.Log.Captured);
        Assert.Contains((LogLevel.Error, "RunnerPowerup: Missing spawnParent for Cash Booster Powerup!"), game.Host.Log.Captured);
        Assert.Equal(3, Runner.Hp);
        Assert.False(powerup.IsProtectionActive());
    }

    [Fact]
    public void TheWornVisualsBlinkWithTheBodyAndTheBagStaysOn()
    {
        scene.Running();
        SwitchOn(booster);
        powerup.SpawnCashBoosterPowerupMesh();
        var bag = powerup.cashBoosterMesh!;
        Assert.Equal(back.Transform, bag.Transform.Parent);

        scene.Crash(RunnerRig.Obstacle);
        // Eight samples 0.2 s apart compare the bag with the body's own visibility at that moment,
        // so no blink pattern is fixed here. The longer wait afterwards lets the blinking end.
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(scene.Rig.Body.Visible, bag.ActiveSelf);
            scene.Wait(0.2f);
        }
        scene.Wait(2);
        Assert.True(bag.ActiveSelf);
        Assert.Equal(back.Transform, bag.Transform.Parent);
    }

    private static ObjectTemplate Look(string name) => ObjectTemplate.Of(name, root => root.AddComponent<MeshRenderer>());

    /// <summary>
    /// Add has to come first, since Use on an empty stock changes nothing. Afterwards the flag is
    /// on and the added unit is spent.
    /// </summary>
    private static void SwitchOn(PowerupData data)
    {
        data.Add(1);
        data.Use();
    }

    /// <summary>A level of moving chunks around the runner, running: the last chunk laid out takes what falls.</summary>
    private Chunk StartLevel()
    {
        var zone = game.Load(new ZoneData { name = "Street", minLength = 4, maxLength = 4, safetyYPosition = 0 });
        zone.startingChunks.Add(ChunkFixture.Template("street_start"));
        zone.chunks.Add(ChunkFixture.Template("street_mid"));
        zone.endingChunks.Add(ChunkFixture.Template("street_end"));
        zone.safetyChunk = ChunkFixture.Template("street_safety");
        var level = new SceneObject("Level").AddComponent<LevelDistribution>();
        level.levelData = game.Load(new LevelData { name = "Level", startingZones = [zone], zones = [zone] });
        level.initialChunksCount = 3;
        level.startPosition = new Vector3(0, 0, -10);
        scene.Running();
        // Read only after scene.Running(), when the level has laid out its chunks; indexing from
        // the end would fail on an empty list.
        return level.SpawnedChunks[^1];
    }
}
