/*
 * Runs the ads singleton against the local advert platform and checks which callbacks reach the
 * game, in what order, and what is loaded afterwards. AdsRig logs the callbacks by name in Calls,
 * and simulated time moves only through its Seconds method, so a test waits out the load delay,
 * shows an advert, closes it on the overlay and gives the callbacks a few frames to arrive.
 * Rewarded adverts have three slots that load on their own and load again after use; the
 * interstitial is used once; the banner exists only after LoadBanner. Timeouts in DaruruDod end
 * adverts that never open or never close.
 */
using Engine.Services;
using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using tarnwick;
using static tarnwick.DaruruDod;

namespace Tarnwick.Game.Tests.Services;

public sealed class DaruruDodTests
{
    private static readonly AdKind[] AllKinds = [AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded];

    public static TheoryData<AdKind> Kinds => [.. AllKinds];

    /// <summary>
    /// The texts are the names under which AdsRig logs the callbacks, so the two must be kept the
    /// same.
    /// </summary>
    public static TheoryData<AdType, string> Rewards => new()
    {
        { AdType.FreeCash, "free cash" },
        { AdType.ExtraLive, "extra life" },
        { AdType.Powerup, "powerup" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_loads_after_the_set_delay(AdKind kind)
    {
        using var rig = new AdsRig();
        // Only the banner has to be asked for; the interstitial and the rewarded slots start
        // loading when the rig creates the singleton.
        rig.Ads.LoadBanner();

        // With a delay of 1 s this looks at 0.95 s and then at 1.05 s, which leaves a margin for
        // time being rounded to whole frames.
        rig.Seconds(AdsRig.LoadDelay - 0.05f);
        Assert.False(Loaded(rig, kind));
        rig.Seconds(0.1f);
        Assert.True(Loaded(rig, kind));
        Assert.Empty(rig.Calls);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_set_to_fail_to_load_never_loads_and_says_nothing(AdKind kind)
    {
        using var rig = new AdsRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, FailToLoad = new HashSet<AdKind> { kind } });
        rig.Ads.LoadBanner();

        rig.Seconds(3);

        Assert.False(Loaded(rig, kind));
        // The other kinds must have loaded in the same time, which shows that one failing kind
        // does not hold up the rest.
        Assert.Equal(AllKinds.Where(k => k != kind), AllKinds.Where(k => Loaded(rig, k)));
        Assert.Empty(rig.Calls);
    }

    [Fact]
    public void The_rewarded_slots_ask_with_the_unit_extra_and_the_test_devices_of_the_settings()
    {
        using var rig = new AdsRig(new AdvertSettings { RewardedUnitId = "rw-7", TestDeviceIds = ["phone-a", "phone-b"] });

        var rewarded = rig.Local.Adverts.OfType<LocalRewardedAd>().ToList();

        Assert.Equal(3, rewarded.Count);
        // The unit id travels twice, as the advert's own id and as the value of the request's
        // extra, and both must come from the settings.
        Assert.All(rewarded, r => Assert.Equal(("rw-7", "ad_unit_key", "rw-7"), (r.UnitId, r.Request!.ExtraKey, r.Request.ExtraValue)));
        Assert.Equal(["phone-a", "phone-b"], rig.Local.RequestConfiguration!.TestDeviceIds);
        rig.Seconds(0.05f);
        Assert.True(rig.Local.IsInitialized);
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_watched_rewarded_advert_rewards_its_kind_then_closes_on_the_button_and_loads_again(AdType type, string reward)
    {
        using var rig = new AdsRig();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        // The count is taken before the advert is shown, to be compared once a fresh one has taken
        // its place.
        var adverts = rig.Local.Adverts.Count;

        rig.Ads.Show(type);
        rig.Seconds(1);
        Assert.Equal((AdKind.Rewarded, 4), (rig.Overlay.FullScreen!.Value, rig.Overlay.WholeSecondsLeft));
        Assert.True(rig.Overlay.CloseForfeitsReward);
        // Together with the second above this passes the full watching time by 0.05 s, so the
        // reward has been given while the advert is still on screen.
        rig.Seconds(LocalAdvertising.RewardedSeconds - 1 + 0.05f);
        Assert.Equal([reward], rig.Calls);
        Assert.True(rig.Overlay.Watched);

        rig.Overlay.Close();
        rig.Seconds(0.05f);

        // Of the three kinds, only the extra life also reports that its advert closed.
        string[] expected = type == AdType.ExtraLive ? [reward, "extra life closed"] : [reward];
        Assert.Equal(expected, rig.Calls);
        Assert.Null(rig.Overlay.FullScreen);
        // The watched advert is used up at once, and its slot counts as loaded again only after
        // another load delay.
        Assert.False(rig.Ads.IsRewardedAdLoaded(type));
        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        Assert.True(rig.Ads.IsRewardedAdLoaded(type));
        // the watched advert made way for the fresh one rather than staying with the platform
        Assert.Equal(adverts, rig.Local.Adverts.Count);
    }

    /// <summary>
    /// The first case closes at 2 s, before the reward is due. The second stays for 6 s, past the
    /// watching time, but the platform is set to withhold the reward.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 6f)]
    public void A_rewarded_advert_closed_early_or_set_to_close_unrewarded_only_closes(bool closeWithoutReward, float closeAt)
    {
        using var rig = new AdsRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, CloseWithoutReward = closeWithoutReward });
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.Show(AdType.ExtraLive);
        rig.Seconds(closeAt);
        rig.Overlay.Close();
        rig.Seconds(0.05f);

        Assert.Equal(["extra life closed"], rig.Calls);
        Assert.Null(rig.Overlay.FullScreen);
    }

    [Fact]
    public void A_new_extra_life_advert_is_loading_before_the_closed_callback_runs()
    {
        using var rig = new AdsRig();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        var states = new List<LocalAdvertState>();
        // The newest rewarded advert is the last in the list. The other slots finished loading
        // long before, so a state of Loading can only belong to the replacement, which must exist
        // by the time this callback runs.
        rig.Ads.extraLiveActionClosed.AddListener(() => states.Add(rig.Local.Adverts.OfType<LocalRewardedAd>().Last().State));

        rig.Ads.Show(AdType.ExtraLive);
        rig.Seconds(LocalAdvertising.RewardedSeconds + 0.1f);
        rig.Overlay.Close();
        rig.Seconds(0.05f);

        Assert.Equal([LocalAdvertState.Loading], states);
    }

    [Fact]
    public void Two_kinds_shown_one_after_the_other_are_each_routed_by_the_last_show()
    {
        using var rig = new AdsRig();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        foreach (var type in new[] { AdType.Powerup, AdType.FreeCash })
        {
            rig.Ads.Show(type);
            rig.Seconds(LocalAdvertising.RewardedSeconds + 0.1f);
            rig.Overlay.Close();
            rig.Seconds(0.05f);
        }

        // Each reward goes to the kind named in the latest Show call, and neither kind adds a
        // closed callback.
        Assert.Equal(["powerup", "free cash"], rig.Calls);
        // A value outside the enum must give false and not throw.
        Assert.False(rig.Ads.IsRewardedAdLoaded((AdType)7));
    }

    [Fact]
    public void An_extra_life_advert_that_fails_to_show_lets_the_caller_go_on_and_loads_afresh()
    {
        using var rig = new AdsRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, FailToShow = new HashSet<AdKind> { AdKind.Rewarded } });
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.Show(AdType.ExtraLive);
        rig.Seconds(0.05f);

        Assert.Equal(["extra life failed"], rig.Calls);
        Assert.Null(rig.Overlay.FullScreen);
        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        Assert.True(rig.Ads.IsRewardedAdLoaded(AdType.ExtraLive));
        // This waits past both the watching time and the open timeout, so a timer left running
        // from the failed show would add a second callback here.
        rig.Seconds(LocalAdvertising.RewardedSeconds + DaruruDod.OpenTimeoutSeconds);
        Assert.Equal(["extra life failed"], rig.Calls);
    }

    [Fact]
    public void An_extra_life_advert_shown_before_it_has_loaded_fails_at_once()
    {
        using var rig = new AdsRig();

        // No time has passed since the rig was made, so the slot is still loading. The caller must
        // hear of the failure, or it would wait for an advert that never comes.
        rig.Ads.Show(AdType.ExtraLive);
        rig.Seconds(0.05f);

        Assert.Equal(["extra life failed"], rig.Calls);
    }

    [Fact]
    public void An_extra_life_advert_that_never_opens_is_given_up_after_the_open_timeout_and_stays_quiet()
    {
        var platform = new MuteAdvertising();
        // On this platform rig.Local is null, so the test looks at the platform's own list and
        // must not touch rig.Overlay.
        using var rig = new AdsRig(platform: platform);
        rig.Ads.Show(AdType.ExtraLive);
        var shown = platform.Rewarded[0];

        // The two waits end 0.1 s before and 0.1 s after the timeout.
        rig.Seconds(DaruruDod.OpenTimeoutSeconds - 0.1f);
        Assert.Empty(rig.Calls);
        rig.Seconds(0.2f);
        Assert.Equal(["extra life failed"], rig.Calls);
        Assert.True(shown.Destroyed);
        // Three slots were filled at the start, and the abandoned advert has been replaced by a
        // fourth.
        Assert.Equal(4, platform.Rewarded.Count);

        // A close event that arrives late from the abandoned advert must not reach the caller, who
        // has already been told of the failure.
        shown.RaiseClosed();
        Assert.Equal(["extra life failed"], rig.Calls);
    }

    [Fact]
    public void An_extra_life_advert_left_open_counts_as_closed_after_the_close_timeout()
    {
        using var rig = new AdsRig();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.Show(AdType.ExtraLive);
        // One second before the timeout the reward has long been given, but the advert is still
        // open; the next wait passes the limit, closes it and reports it.
        rig.Seconds(DaruruDod.CloseTimeoutSeconds - 1);
        Assert.Equal(["extra life"], rig.Calls);
        Assert.NotNull(rig.Overlay.FullScreen);
        rig.Seconds(1.2f);

        Assert.Equal(["extra life", "extra life closed"], rig.Calls);
        Assert.Null(rig.Overlay.FullScreen);
    }

    [Fact]
    public void The_interstitial_shows_once_with_its_close_button_and_is_not_loaded_again()
    {
        using var rig = new AdsRig();
        // Before loading is done the call shows nothing and reports nothing, as the single entry
        // in Calls at the end confirms.
        rig.Ads.ShowInterstitial();
        Assert.Null(rig.Overlay.FullScreen);
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.ShowInterstitial();
        // No seconds are left from the start, so the advert can be closed at once and there is no
        // reward to lose.
        Assert.Equal((AdKind.Interstitial, 0, false), (rig.Overlay.FullScreen!.Value, rig.Overlay.WholeSecondsLeft, rig.Overlay.CloseForfeitsReward));
        rig.Overlay.Close();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        Assert.Equal(["interstitial closed"], rig.Calls);
        Assert.False(rig.Ads.IsInterstitialLoaded());
    }

    [Theory]
    [InlineData(true, 0.05f)]
    [InlineData(false, DaruruDod.CloseTimeoutSeconds + 0.1f)]
    public void An_interstitial_that_fails_to_show_or_is_left_open_counts_as_closed(bool failToShow, float wait)
    {
        // In the timeout case the set is empty, so the advert opens normally and is simply left on
        // screen.
        var fails = failToShow ? new HashSet<AdKind> { AdKind.Interstitial } : [];
        using var rig = new AdsRig(new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay, FailToShow = fails });
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.ShowInterstitial();
        rig.Seconds(wait - 0.2f);
        Assert.Empty(rig.Calls);
        // In the timeout case the first wait ends 0.1 s before the limit and this one ends 0.15 s
        // after it.
        rig.Seconds(0.25f);

        Assert.Equal(["interstitial closed"], rig.Calls);
        Assert.Null(rig.Overlay.FullScreen);
        Assert.False(rig.Ads.IsInterstitialLoaded());
    }

    [Fact]
    public void The_banner_is_made_once_hidden_shown_again_and_destroyed()
    {
        using var rig = new AdsRig();
        rig.Ads.LoadBanner();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        var business = rig.Overlay.Banner;

        rig.Ads.HideBanner();
        Assert.Null(rig.Overlay.Banner);
        rig.Ads.LoadBanner();
        // Showing the banner again must bring back the same object with no new load, so it is
        // there without a frame being run.
        Assert.Same(business, rig.Overlay.Banner);
        Assert.Single(rig.Local.Adverts.OfType<LocalBanner>());

        rig.Ads.DestroyBanner();
        // Hiding and destroying with no banner left must do nothing and not throw.
        rig.Ads.HideBanner();
        rig.Ads.DestroyBanner();
        Assert.Null(rig.Overlay.Banner);
        Assert.Empty(rig.Local.Adverts.OfType<LocalBanner>());
        Assert.Equal(AdPosition.Top, rig.Overlay.BannerPosition);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden_until_it_is_asked_for_again()
    {
        using var rig = new AdsRig();
        rig.Ads.LoadBanner();
        rig.Ads.HideBanner();

        rig.Seconds(AdsRig.LoadDelay + 0.1f);
        // The load has finished by now, but the earlier HideBanner still holds and keeps the
        // banner off the overlay.
        Assert.Null(rig.Overlay.Banner);

        rig.Ads.LoadBanner();
        // The banner appears without further waiting, because it finished loading while hidden and
        // is reused.
        Assert.NotNull(rig.Overlay.Banner);
        Assert.Single(rig.Local.Adverts.OfType<LocalBanner>());
    }

    /// <summary>
    /// A banner counts as loaded only while it is visible, so the test must have asked for it and
    /// not hidden it. Rewarded counts only when all three slots are ready.
    /// </summary>
    private static bool Loaded(AdsRig rig, AdKind kind) => kind switch
    {
        AdKind.Banner => rig.Overlay.Banner != null,
        AdKind.Interstitial => rig.Ads.IsInterstitialLoaded(),
        _ => rig.Ads.IsRewardedAdLoaded(AdType.FreeCash) && rig.Ads.IsRewardedAdLoaded(AdType.ExtraLive) && rig.Ads.IsRewardedAdLoaded(AdType.Powerup),
    };
}
