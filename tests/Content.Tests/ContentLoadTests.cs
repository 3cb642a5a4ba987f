/*
 * Installs the game with its assets put off, then steps frames by hand to show that they appear
 * with the first frame, once only, and that the splash still leads to the game scene.
 */
using tarnwick;
using Tarnwick.Content;

namespace Tarnwick.Content.Tests;

public sealed class ContentLoadTests
{
    [Fact]
    public void ContentLeftForLaterIsMadeOnceTheSplashsFirstFrameIsUp_ThenTheGameSceneComesInAsUsual()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 2 });
        host.Log.WriteToConsole = false;
        var content = GameContent.Install(host, assetsLater: true);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.SplashScene);
        Assert.Empty(host.Assets.All.OfType<LevelData>());

        host.RunFrame(1 / 60f);
        Assert.Single(host.Assets.All.OfType<LevelData>());
        Assert.Same(host.Assets.All.OfType<PlayerData>().Single(), content.Assets.PlayerData);
        // the game services' manager signs in from the splash on, and lives on
        Assert.Contains("Social Center", host.Scenes.Persistent.Roots.Select(r => r.Name));

        // Waits at most 150 frames, 2.5 seconds of game time, and stops early when the scene
        // changes; the assertion below catches a wait that ran out.
        for (var frame = 0; frame < 150 && host.Scenes.Active.BuildIndex != GameContent.GameScene; frame++) host.RunFrame(1 / 60f);
        Assert.Equal(GameContent.GameScene, host.Scenes.Active.BuildIndex);
        Assert.Single(host.Assets.All.OfType<LevelData>());
    }
}
