/*
 * Plays the whole game headlessly from the splash scene, with either the built-in pilot or a
 * scripted key press, and checks what a player would see, hear and keep. Each test builds its own
 * host, installs the content, makes the host current and only then loads the splash. Time moves
 * only when the Seconds helper runs frames, so with the fixed seed the waits are measured in game
 * time and not by the clock. The waits are tied to how long the splash, menu and fades last.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Preferences;
using Engine.Services.Ads.Local;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;
using Tarnwick.Content.Audio;

namespace Tarnwick.Content.Tests;

public sealed class EndToEndTests
{
    [Fact]
    public void PilotRunsDiesContinuesAndTheDistanceIsStored()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 11 });
        host.Log.WriteToConsole = false;
        var content = Tarnwick.Content.GameContent.Install(host, autoplay: true);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(Tarnwick.Content.GameContent.SplashScene);

        // the splash and the pilot's look at the start screen come first; the crash comes on the first calm streets,
        // so that no turn of the pilot's own luck decides the test
        Seconds(host, 24);
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        // Read with no frame run before the hit, so it is the exact distance at which the runner
        // dies and can be compared for equality below.
        var before = PlayerData.DistanceInRound;
        Assert.InRange(before, 120, 180);
        Assert.Equal(0, content.Totals.Deaths);

        runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);
        Seconds(host, 1);
        Assert.Equal(CharacterStates.Die, runner.CurrentState);
        Assert.Equal(1, content.Totals.Deaths);
        Assert.Equal(0, GameManager.MoveSpeed);
        Assert.Equal(before, PlayerData.DistanceInRound);

        // the pilot continues by watching an advert, and the run goes on from the same distance
        Seconds(host, 25);
        Assert.Equal(3, runner.Hp);
        Assert.True(PlayerData.DistanceInRound > before + 100);
        // This host has seen only one run, continued once, so the stored best, the running total
        // and the distance of the round must all be equal.
        Assert.Equal(PlayerData.DistanceInRound, Prefs.GetInt("max_distance_pref"));
        Assert.Equal(PlayerData.DistanceInRound, content.Totals.Distance);
    }

    [Fact]
    public void With_the_cash_for_a_hat_the_pilot_buys_it_in_the_shop_wears_it_and_then_runs()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 11 });
        host.Log.WriteToConsole = false;
        var content = GameContent.Install(host, autoplay: true);
        using var scope = host.MakeCurrent();
        var cap = content.Assets.Wear.Hats.wearList[0];
        // Set before the splash loads, with 10 more than the price, so the pilot can afford the
        // first hat when it reaches the shop.
        Prefs.SetInt("cash_pref", cap.price + 10);
        host.Scenes.Load(GameContent.SplashScene);

        Seconds(host, 12);

        Assert.True(cap.Unlocked && cap.Equipped);
        Assert.Equal(cap.name, SceneObject.FindWithTag(Tags.Player)!.GetComponent<RunnerHat>()!.wear?.SceneObject.Name);
        Assert.True(PlayerData.DistanceInRound > 0);
    }

    [Fact]
    public void The_start_screen_plays_the_menu_loop_under_a_banner_and_a_run_fades_to_its_own_loops_without_one()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 11 });
        host.Log.WriteToConsole = false;
        // Installed without the pilot, so nobody starts the run until the test pushes the space
        // key itself.
        var content = GameContent.Install(host);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.SplashScene);
        var overlay = host.Services.Get<AdOverlay>()!;

        Seconds(host, 4);
        Assert.NotNull(overlay.Banner);
        // Volumes come in the order of SoundNames.Music: the menu loop first, then the two loops
        // of a run.
        Assert.Equal([0.5f, 0, 0], Volumes());

        ((ScriptedInput)host.Input.Source).Push(InputEvent.KeyDown(Key.Space));
        Seconds(host, 3);
        Assert.Null(overlay.Banner);
        Assert.InRange(Volumes()[0], 0, 0.01f);
        Assert.InRange(Volumes()[1], 0.49f, 0.5f);

        // Raising the distance event one past the threshold switches the music without running
        // that far.
        content.Assets.DistanceChanged.Raise(Tarnwick.Content.Track.TrackAssembly.MidLevelDistance + 1);
        Seconds(host, 3);
        Assert.InRange(Volumes()[1], 0, 0.01f);
        Assert.InRange(Volumes()[2], 0.49f, 0.5f);
    }

    private static float[] Volumes() =>
        [.. SoundNames.Music.Select(name => Source(name).Volume)];

    /// <summary>
    /// Looks below the Music root of the active scene for a child named after the clip, so it works
    /// only while a host is current and a scene with that root is loaded.
    /// </summary>
    private static AudioSource Source(string clip) =>
        GameHost.Current.Scenes.Active.Roots.First(r => r.Name == "Music").Transform.Find(clip)!.SceneObject.GetComponent<AudioSource>()!;

    private static void Seconds(GameHost host, float seconds)
    {
        // Steps of a sixtieth of a second: 24 seconds are 1440 frames, and a part of a frame is
        // rounded up to a whole one.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
