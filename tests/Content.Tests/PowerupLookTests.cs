/*
 * Runs the game scene with the pilot at the controls and checks the protection and cash booster
 * powerups as they appear on the runner. Each test gets its own host, made current for the length
 * of the test, so static lookups such as the search by tag reach that host. Time moves only when a
 * test steps frames, so the waits are simulated seconds long enough for the splash, start screen
 * and run to follow one another.
 */
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Characters;

namespace Tarnwick.Content.Tests;

/// <summary>The powerups on the game's own runner, in the game scene with the pilot running.</summary>
public sealed class PowerupLookTests : IDisposable
{
    private readonly GameHost host = new(new GameHostOptions { Seed = 3 });
    private readonly GameHost.HostScope scope;

    public PowerupLookTests()
    {
        host.Log.WriteToConsole = false;
        Tarnwick.Content.GameContent.Install(host, autoplay: true);
        scope = host.MakeCurrent();
    }

    public void Dispose()
    {
        // The scope ends before the host it points to is disposed.
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void TheVestAndHaloAreWornOnHimAndTheVestFallsOntoTheStreetWhenItTakesAHit()
    {
        host.Scenes.Load(Tarnwick.Content.GameContent.SplashScene);
        Seconds(6);
        var guy = SceneObject.FindWithTag(Tags.Player)!;
        var runner = guy.GetComponent<Runner>()!;
        var powerup = guy.GetComponent<RunnerPowerup>()!;
        foreach (var data in new[] { powerup.protectionPowerup!, powerup.cashBoosterPowerup! })
        {
            // Use needs one in stock, so each powerup is given one first.
            data.Add(1);
            data.Use();
        }

        powerup.SpawnProtectionPowerupMesh();
        powerup.SpawnCashBoosterPowerupMesh();
        Seconds(0.5f);

        var vest = powerup.protectionPowerupMesh!;
        var halo = powerup.cashBoosterMesh!;
        // Two parents up, because a holder sits between the chest bone and the look.
        Assert.Equal(Bones.Chest, vest.Transform.Parent!.Parent!.SceneObject.Name);
        Assert.Equal(Bones.Chest, halo.Transform.Parent!.Parent!.SceneObject.Name);
        Assert.All([vest, halo], look => Assert.Contains(look.GetComponentInChildren<MeshRenderer>()!, host.Rendering.Meshes));
        // the halo floats over his head
        Assert.True(halo.GetComponentInChildren<MeshRenderer>()!.Transform.Position.Y > guy.Transform.Position.Y + Humanoid.Height);

        // The vest takes this hit: health still reads 3 below, and the vest hangs under the
        // spawned objects instead of the chest.
        runner.DecreaseHp(1);
        Seconds(1.5f);

        Assert.Equal(3, runner.Hp);
        Assert.Equal(LevelDistribution.chunkTransformForSpawnedObjects, vest.Transform.Parent);
        Assert.Equal(PowerupLooks.VestSize, vest.GetComponent<BoxCollider>()!.Size);
        // lying on the street, behind him, as the street carried it off
        Assert.InRange(vest.Transform.Position.Y, 0, 0.5f);
        Assert.True(vest.Transform.Position.Z < -3);
        Assert.NotNull(powerup.cashBoosterMesh);
        Seconds(3);
        Assert.True(vest.IsDestroyed);
    }

    [Fact]
    public void ARunStartsWithBothPowerupsOffEvenIfProtectionWasNeverUsed()
    {
        var powerups = host.Assets.All.OfType<PowerupData>().ToList();
        foreach (var data in powerups)
        {
            data.Add(1);
            data.Use();
        }

        host.Scenes.Load(Tarnwick.Content.GameContent.SplashScene);
        // the splash, the pilot's look at the start screen, then the run
        Seconds(8);

        // Naming both also proves the list isn't empty, which the check after it would pass.
        Assert.Equal(["protection", "cash_booster"], powerups.Select(p => p.name));
        Assert.All(powerups, p => Assert.False(p.IsActive));
    }

    private void Seconds(float seconds)
    {
        // Half a second is 30 frames.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
