/*
 * Plays the whole game without a window of time skipped: the autoplay pilot starts from the splash
 * scene, runs, is killed by a hit and continues. The host advances only through Seconds, and the
 * fixed seed and frame time keep the distances repeatable.
 */
using Engine.Preferences;
using tarnwick;
using tarnwick.fsm;

namespace Tarnwick.Game.Tests.Content;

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

        Seconds(host, 60);
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        var before = PlayerData.DistanceInRound;
        // The 60 seconds include the splash scene and whatever precedes the run.
        Assert.InRange(before, 400, 480);
        Assert.Equal(0, content.Totals.Deaths);

        runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);
        Seconds(host, 1);
        Assert.Equal(CharacterStates.Die, runner.CurrentState);
        Assert.Equal(1, content.Totals.Deaths);
        Assert.Equal(0, GameManager.MoveSpeed);
        // One second is long enough to die but too short for the pilot to continue, so the
        // distance must stand still.
        Assert.Equal(before, PlayerData.DistanceInRound);

        // the pilot continues after a breath, and the run goes on from the same distance
        Seconds(host, 20);
        Assert.Equal(3, runner.Hp);
        Assert.True(PlayerData.DistanceInRound > before + 100);
        // Compared during the run, so the stored best and the total have to keep up with the
        // distance.
        Assert.Equal(PlayerData.DistanceInRound, Prefs.GetInt("max_distance_pref"));
        Assert.Equal(PlayerData.DistanceInRound, content.Totals.Distance);
    }

    private static void Seconds(GameHost host, float seconds)
    {
        // Sixty frames to a second: 60 seconds are 3600 calls.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
