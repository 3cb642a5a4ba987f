/*
 * Checks the end screen: the figures it shows, what it stores and sends, and the scene reload
 * after it closes. Distance, kills and cash are set before Die, and the seven seconds that follow
 * outlast the game-over card's one-second wait and five-second countdown, so the end screen is up
 * when it is read or hidden.
 */
using Engine.Preferences;
using Engine.Services;
using Engine.Services.Ads;
using tarnwick;
using Tarnwick.Game.Tests.Services;

namespace Tarnwick.Game.Tests.Screens;

public sealed class EndScreenTests
{
    [Fact]
    public void A_run_that_ends_shows_its_score_and_stores_and_sends_its_figures_once()
    {
        using var rig = new RunScreensRig();
        Prefs.SetInt("total_distance_pref", 100);
        Prefs.SetInt("best_score_pref", 50);
        rig.Data.UpdateDistance(37);
        rig.Data.AddKills(4);
        rig.Data.AddCash(12);

        rig.Die();
        rig.Seconds(7);
        rig.End.Hide();
        rig.Seconds(0.5f);

        // Four kills add 40 to the distance of 37, giving 77, which beats the stored 50. The total
        // distance grows from 100 to 137.
        Assert.Equal(["4", "37", "77"], [rig.End.kills.Text, rig.End.distance.Text, rig.End.score.Text]);
        Assert.Equal((77, 137), (PlayerData.BestScore, PlayerData.TotalDistance));
        Assert.Equal([LevelEvents.LevelEnded], rig.LevelEvents);
        Assert.Equal([("zombie_killed", "in_round", (object)4L), ("distance", "in_round", 37L), ("cash", "in_round", 12L)], rig.Analytics.Events);
    }

    [Theory]
    [InlineData(0, 37, true)]
    [InlineData(36, 37, true)]
    [InlineData(37, 37, false)]
    [InlineData(500, 37, false)]
    [InlineData(0, 0, false)]
    public void The_run_s_cash_shows_and_a_score_above_the_stored_best_is_marked_new_best(int best, int distance, bool newBest)
    {
        using var rig = new RunScreensRig();
        Prefs.SetInt("best_score_pref", best);
        rig.Data.UpdateDistance(distance);
        rig.Data.AddCash(42);

        rig.Die();
        rig.Seconds(7);

        Assert.Equal("42", rig.End.cash!.Text);
        // The new best is already stored by now, so the mark has to come from a comparison with
        // the old one. A tie, even 0 with 0, earns no mark.
        Assert.Equal(newBest, rig.End.newBest!.ActiveSelf);
        Assert.Equal(Math.Max(best, distance), PlayerData.BestScore);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 3)]
    public void Closing_reloads_the_game_scene_after_the_fade_and_the_interstitial_when_one_is_ready(bool interstitialReady, float watched)
    {
        var settings = new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, FailToLoad = interstitialReady ? [] : new HashSet<AdKind> { AdKind.Interstitial } };
        using var rig = new RunScreensRig(settings);
        rig.Die();
        rig.Seconds(7);

        rig.End.Hide();
        rig.Seconds(watched);
        Assert.Equal(interstitialReady ? AdKind.Interstitial : null, rig.Overlay.FullScreen);
        rig.Overlay.Close();
        // Without an advert the fade has run since Hide, 0.1 seconds longer than this wait, and is
        // still 0.1 short of its end. With one it starts at Close and is 0.2 short.
        rig.Seconds(RunScreensRig.FadeSeconds - 0.2f);
        Assert.Equal(0, rig.Reloads);
        rig.Seconds(0.3f);

        Assert.Equal(1, rig.Reloads);
    }
}
