/*
 * Checks the game-over card from the runner's death to a restart or the end screen. Die opens the
 * card, which waits for Delay and then runs down Countdown. Paying gold or watching a rewarded
 * advert restarts the run when the fade is over, while an expired countdown or an advert closed
 * without its reward leads to the end screen. Time moves only through rig.Seconds, so checks are
 * set slightly before or after each change.
 */
using Engine.Services;
using Engine.Services.Ads;
using Tarnwick.Game.Tests.Services;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class GameOverTests
{
    /// <summary>
    /// These repeat the card's own timing in seconds; if the card's changes, the waits built from
    /// them land at the wrong moments.
    /// </summary>
    private const float Delay = 1;
    private const float Countdown = 5;

    [Fact]
    public void The_countdown_waits_a_second_then_empties_the_bar_in_five_and_hands_over_to_the_end_screen()
    {
        using var rig = new RunScreensRig();
        rig.Die();

        rig.Seconds(Delay - 0.05f);
        Assert.Equal((Countdown, Countdown), (rig.Screen.slider.Max, rig.Screen.slider.Value));
        // Reaches 3.5 seconds after the death, halfway through the countdown. The next steps lead
        // to 5.9, when the card is still open, and 6.05, when it has closed.
        rig.Seconds(Countdown / 2 + 0.05f);
        Assert.InRange(rig.Screen.slider.Value, Countdown / 2 - 0.05f, Countdown / 2 + 0.05f);
        rig.Seconds(Countdown / 2 - 0.1f);
        Assert.True(rig.Open);
        Assert.False(rig.EndShown);
        rig.Seconds(0.15f);

        Assert.Equal(0, rig.Screen.slider.Value);
        Assert.False(rig.Open);
        Assert.True(rig.EndShown);
        Assert.Equal(0, rig.Restarts);
    }

    // seconds since the card opened: the breath keeps 5, then the whole seconds left, rounded up
    [Theory]
    [InlineData(0.5f, "5")]
    [InlineData(Delay + 0.5f, "5")]
    [InlineData(Delay + 1.2f, "4")]
    [InlineData(Delay + 4.5f, "1")]
    public void The_card_shows_the_seconds_left_as_a_number_beside_the_bar(float seconds, string expected)
    {
        using var rig = new RunScreensRig();
        rig.Die();
        rig.Seconds(seconds);

        // The number is rounded up: 1.2 seconds into the countdown 3.8 are left and 4 is shown,
        // and at 4.5 the last half second shows as 1.
        Assert.Equal(expected, rig.Screen.secondsLeft.Text);
    }

    /// <summary>
    /// The price starts at 1. Seven gold pays for 1 + 2 + 4, while six leaves 3 after two
    /// continues, too little for the third at 4. An advert between two payments leaves the price at
    /// 2, so three gold is enough.
    /// </summary>
    [Theory]
    [InlineData(0, "pay", 0, 0)]
    [InlineData(1, "pay", 0, 1)]
    [InlineData(7, "pay pay pay", 0, 3)]
    [InlineData(6, "pay pay pay", 3, 2)]
    [InlineData(3, "pay ad pay", 0, 3)]
    public void Each_paid_continue_doubles_the_price_an_advert_leaves_it_and_too_little_gold_pays_nothing(int gold, string continues, int goldLeft, int restarts)
    {
        using var rig = new RunScreensRig(gold: gold);
        foreach (var how in continues.Split(' '))
        {
            rig.Die();
            // Despite its name this holds the price of the current continue, so it is read anew
            // after each death.
            var price = rig.Screen.startingRestartPrice;
            Assert.Equal(PlayerData.Gold >= price, rig.Screen.buttonPay.Interactable);
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Screen.buttonPayText.Text);
            if (how == "pay") rig.Screen.buttonPay.Press();
            else WatchToTheEnd(rig);
            rig.Seconds(RunScreensRig.FadeSeconds + 0.1f);
            // A card still open here means the payment was refused, so the countdown is left to
            // run out and bring up the end screen.
            if (rig.Open) rig.Seconds(Delay + Countdown);
        }

        Assert.Equal((goldLeft, restarts), (PlayerData.Gold, rig.Restarts));
        Assert.Equal(restarts < continues.Split(' ').Length, rig.EndShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_advert_continues_under_the_fade_and_leaves_the_countdown_cleared(bool rewardAfterClose)
    {
        using var rig = new RunScreensRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, RewardAfterClose = rewardAfterClose });
        rig.Die();
        rig.Seconds(Delay + 1);

        rig.Screen.buttonWatchAd.Press();
        var stopped = rig.Screen.timer;
        // Longer than the whole countdown, so a timer that kept running behind the advert would
        // have ended the run.
        rig.Seconds(Countdown + 0.1f);
        Assert.Equal(stopped, rig.Screen.timer);
        Assert.True(rig.Overlay.Watched);
        rig.Overlay.Close();
        rig.Seconds(RunScreensRig.FadeSeconds / 2);
        // some platforms report the reward just after the closing, in the same frame: the run goes on all the same
        Assert.Equal(rewardAfterClose ? ["extra life closed", "extra life"] : ["extra life", "extra life closed"], rig.Ads.Calls);
        // Halfway through the fade both callbacks have come, but the restart has to wait until the
        // fade ends.
        Assert.Equal(0, rig.Restarts);
        rig.Seconds(RunScreensRig.FadeSeconds / 2 + 0.1f);

        Assert.Equal(1, rig.Restarts);
        Assert.False(rig.Open);
        Assert.False(rig.EndShown);
        Assert.Equal((0f, 0f, false, false), (rig.Screen.timer, rig.Screen.delayTimer, rig.Screen.active, rig.Screen.safetyRestart));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, Countdown + 0.1f)]
    public void An_advert_closed_without_its_reward_ends_the_run(bool closesItself, float watched)
    {
        using var rig = new RunScreensRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, CloseWithoutReward = closesItself });
        rig.Die();

        rig.Screen.buttonWatchAd.Press();
        rig.Seconds(watched);
        // An advert that closes by itself does so within the 5.1 seconds waited. The other is
        // closed here after 2 seconds, while closing still forfeits the reward.
        if (!closesItself)
        {
            Assert.True(rig.Overlay.CloseForfeitsReward);
            rig.Overlay.Close();
        }
        rig.Seconds(0.1f);

        Assert.Null(rig.Overlay.FullScreen);
        Assert.True(rig.EndShown);
        Assert.False(rig.Open);
        Assert.Equal(0, rig.Restarts);
    }

    [Fact]
    public void An_advert_that_fails_to_open_lets_the_countdown_go_on_with_only_paying_left()
    {
        using var rig = new RunScreensRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, FailToShow = new HashSet<AdKind> { AdKind.Rewarded } });
        rig.Die();
        rig.Seconds(Delay + 1);

        rig.Screen.buttonWatchAd.Press();
        rig.Seconds(0.1f);
        Assert.True(rig.Screen.active);
        Assert.False(rig.Screen.buttonWatchAd.Interactable);
        // Four of the five seconds were left when the button was pressed. This wait and the 0.1
        // before it just pass them, so the countdown must go on from where it stopped and not
        // start over.
        rig.Seconds(Countdown - 1);

        Assert.True(rig.EndShown);
        Assert.Equal(0, rig.Restarts);
    }

    [Fact]
    public void The_advert_callbacks_are_added_once_however_often_the_screen_opens_and_go_with_it()
    {
        using var rig = new RunScreensRig(gold: 1);
        var ads = rig.Ads.Ads;
        // Counted before the first opening, so listeners added elsewhere do not matter: two
        // openings may add only one to each list, and destroying the screen must take it away
        // again.
        var before = Counts(ads);

        rig.Die();
        rig.Screen.buttonPay.Press();
        rig.Seconds(RunScreensRig.FadeSeconds + 0.1f);
        rig.Die();
        Assert.Equal(before.Select(n => n + 1), Counts(ads));

        SceneObject.Destroy(rig.Screen.SceneObject);
        rig.Seconds(0.1f);
        Assert.Equal(before, Counts(ads));
    }

    [Theory]
    [InlineData(ControlsType.Virtual, false, true)]
    [InlineData(ControlsType.Swipe, false, false)]
    public void On_screen_controls_hide_while_the_screen_is_open_and_come_back_after_a_continue(ControlsType controls, bool whileOpen, bool after)
    {
        using var rig = new RunScreensRig(gold: 1);
        PlayerData.SetControlsType(controls);
        // Puts the controls in the state their type calls for, so the Swipe case shows that a
        // continue does not switch on controls that were off before.
        rig.Screen.virtualControls!.SetActive(controls == ControlsType.Virtual);

        rig.Die();
        Assert.Equal(whileOpen, rig.Screen.virtualControls!.ActiveSelf);
        rig.Screen.buttonPay.Press();
        rig.Seconds(RunScreensRig.FadeSeconds + 0.1f);

        Assert.Equal(after, rig.Screen.virtualControls.ActiveSelf);
    }

    private static List<int> Counts(DaruruDod ads) => [ads.extraLiveAction.Count, ads.extraLiveActionClosed.Count, ads.extraLiveActionFailed.Count];

    private static void WatchToTheEnd(RunScreensRig rig)
    {
        rig.Screen.buttonWatchAd.Press();
        // Waits until the reward is earned, so that closing the advert continues the run. The
        // caller still has to let the fade pass before the restart.
        rig.Seconds(Countdown + 0.1f);
        rig.Overlay.Close();
    }
}
