/*
 * Plays the installed game on autoplay from its splash scene with a fixed seed, and checks where
 * the two powerup meshes hang, what a hit does to the vest, and that a run begins with both
 * powerups inactive. Each test makes its own host current before loading the scene and then steps
 * it by hand through Seconds, so game time passes only there. The waits let the load, the looks
 * and the fall happen before the asserts read them.
 */
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Characters;

namespace Tarnwick.Game.Tests.Content;

/// <summary>The powerups on the game's own runner, in the game scene with the pilot running.</summary>
public sealed class PowerupLookTests
{
    [Fact]
    public void TheVestAndHaloAreWornOnHimAndTheVestFallsOntoTheStreetWhenItTakesAHit()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 3 });
        host.Log.WriteToConsole = false;
        Tarnwick.Content.GameContent.Install(host, autoplay: true);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(Tarnwick.Content.GameContent.SplashScene);
        Seconds(host, 6);
        var guy = SceneObject.FindWithTag(Tags.Player)!;
        var runner = guy.GetComponent<Runner>()!;
        var powerup = guy.GetComponent<RunnerPowerup>()!;
        foreach (var data in new[] { powerup.protectionPowerup!, powerup.cashBoosterPowerup! })
        {
            data.Add(1);
            data.Use();
        }

        powerup.SpawnProtectionPowerupMesh();
        powerup.SpawnCashBoosterPowerupMesh();
        Seconds(host, 0.5f);

        var vest = powerup.protectionPowerupMesh!;
        var halo = powerup.cashBoosterMesh!;
        // Each mesh hangs on an object of its own under the bone, so the chest is two parents up.
        Assert.Equal(Bones.Chest, vest.Transform.Parent!.Parent!.SceneObject.Name);
        Assert.Equal(Bones.Chest, halo.Transform.Parent!.Parent!.SceneObject.Name);
        Assert.All([vest, halo], look => Assert.Contains(look.GetComponentInChildren<MeshRenderer>()!, host.Rendering.Meshes));
        // the halo floats over his head
        Assert.True(halo.GetComponentInChildren<MeshRenderer>()!.Transform.Position.Y > guy.Transform.Position.Y + Humanoid.Height);

        runner.DecreaseHp(1);
        Seconds(host, 1.5f);

        Assert.Equal(3, runner.Hp);
        Assert.Equal(LevelDistribution.chunkTransformForSpawnedObjects, vest.Transform.Parent);
        Assert.Equal(PowerupLooks.VestSize, vest.GetComponent<BoxCollider>()!.Size);
        // lying on the street, behind him, as the street carried it off
        Assert.InRange(vest.Transform.Position.Y, 0, 0.5f);
        Assert.True(vest.Transform.Position.Z < -3);
        Assert.NotNull(powerup.cashBoosterMesh);
        // With the 1.5 s already waited, the dropped vest must be gone 4.5 s after the hit.
        Seconds(host, 3);
        Assert.True(vest.IsDestroyed);
    }

    [Fact]
    public void ARunStartsWithBothPowerupsOffEvenIfProtectionWasNeverUsed()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 3 });
        host.Log.WriteToConsole = false;
        Tarnwick.Content.GameContent.Install(host, autoplay: true);
        using var scope = host.MakeCurrent();
        var powerups = host.Assets.All.OfType<PowerupData>().ToList();
        // Both are used before the scene loads, so the start of the run has something to switch
        // off.
        foreach (var data in powerups)
        {
            data.Add(1);
            data.Use();
        }

        host.Scenes.Load(Tarnwick.Content.GameContent.SplashScene);
        Seconds(host, 4);

        // Naming both in order also proves the list is not empty; the check below would pass on an
        // empty one.
        Assert.Equal(["protection", "cash_booster"], powerups.Select(p => p.name));
        Assert.All(powerups, p => Assert.False(p.IsActive));
    }

    private static void Seconds(GameHost host, float seconds)
    {
        // A part of a frame rounds up: 0.5 s is 30 frames, 0.51 s is 31.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
