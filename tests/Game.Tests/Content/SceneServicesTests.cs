/*
 * Checks that the music volumes and the banner advert follow the game from the start screen into a
 * run and on past the mid-level distance. The test drives a host with one key press and one raised
 * event, stepping frames so that each fade can finish before the volumes are read.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Services.Ads.Local;
using Tarnwick.Content;
using Tarnwick.Content.Audio;

namespace Tarnwick.Game.Tests.Content;

public sealed class SceneServicesTests
{
    [Fact]
    public void The_start_screen_plays_the_menu_loop_under_a_banner_and_a_run_fades_to_its_own_loops_without_one()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 11 });
        host.Log.WriteToConsole = false;
        var content = GameContent.Install(host);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.SplashScene);
        var overlay = host.Services.Get<AdOverlay>()!;

        Seconds(host, 4);
        Assert.NotNull(overlay.Banner);
        // Volumes follow the order of SoundNames.Music: the menu loop, the run's first loop, then
        // the one beyond the mid level.
        Assert.Equal([0.5f, 0, 0], Volumes());

        ((ScriptedInput)host.Input.Source).Push(InputEvent.KeyDown(Key.Space));
        Seconds(host, 3);
        Assert.Null(overlay.Banner);
        Assert.InRange(Volumes()[0], 0, 0.01f);
        Assert.InRange(Volumes()[1], 0.49f, 0.5f);

        // Raising the event one past the threshold stands in for running that far.
        content.Assets.DistanceChanged.Raise(Tarnwick.Content.Track.TrackAssembly.MidLevelDistance + 1);
        Seconds(host, 3);
        Assert.InRange(Volumes()[1], 0, 0.01f);
        Assert.InRange(Volumes()[2], 0.49f, 0.5f);
    }

    private static float[] Volumes() =>
        [.. SoundNames.Music.Select(name => Source(name).Volume)];

    private static AudioSource Source(string clip) =>
        GameHost.Current.Scenes.Active.Roots.First(r => r.Name == "Music").Transform.Find(clip)!.SceneObject.GetComponent<AudioSource>()!;

    private static void Seconds(GameHost host, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
