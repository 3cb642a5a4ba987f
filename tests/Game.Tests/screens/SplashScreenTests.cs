using Engine.UI;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class SplashScreenTests
{
    /// <summary>
    /// Frame times as given, the last one repeated; the game scene is built at the end of the first frame, so a first
    /// frame of over 2 s is a load that finished after the splash's time was up.
    /// </summary>
    [Theory]
    [InlineData(8, 0.25f)] // loaded at once: the splash still holds for 2 s
    [InlineData(2, 2.5f)] // 2 s were up before the load ended: in the first frame after it
    [InlineData(2, 0.25f, 3f)] // a long frame (what building the scene costs) counts toward the 2 s
    public void The_game_scene_replaces_the_splash_after_two_seconds_and_once_loaded(int expectedFrame, params float[] frames)
    {
        using var game = new TestGame();
        var host = game.Host;
        host.Scenes.Register(0, "Splash", () => new SceneObject("Splash").AddComponent<SplashScreen>());
        host.Scenes.Register(1, "Game", () => new SceneObject("Game"));
        host.Scenes.Load(0);

        var frame = 0;
        while (host.Scenes.Active.BuildIndex != 1 && frame < 500)
        {
            host.RunFrame(frames[Math.Min(frame, frames.Length - 1)]);
            frame++;
        }

        Assert.Equal(expectedFrame, frame);
        Assert.Equal("Game", Assert.Single(host.Scenes.Active.Roots).Name);
    }

    [Fact]
    public void The_splash_stays_over_the_game_scenes_first_frame_where_its_parts_start_then_goes()
    {
        using var game = new TestGame();
        var host = game.Host;
        var started = -1;
        host.Scenes.Register(0, "Splash", () => Canvas.Create("Splash").SceneObject.AddComponent<SplashScreen>());
        host.Scenes.Register(1, "Game", () => new SceneObject("Game").AddComponent<StartWatch>().started = () => started = host.Clock.FrameCount);
        host.Scenes.Load(0);
        var splash = host.Scenes.Active.Roots.Single();
        Assert.Equal(int.MaxValue, splash.GetComponent<Canvas>()!.SortOrder);

        while (host.Scenes.Active.BuildIndex != 1) host.RunFrame(0.25f);
        Assert.Same(splash.Scene, host.Scenes.Outgoing);
        var firstFrame = host.Clock.FrameCount;
        host.RunFrame(0.25f);
        Assert.Equal(firstFrame, started);
        Assert.Null(host.Scenes.Outgoing);
        Assert.True(splash.IsDestroyed);
    }

    private sealed class StartWatch : Component
    {
        public Action started = null!;

        protected override void Start() => started();
    }
}
