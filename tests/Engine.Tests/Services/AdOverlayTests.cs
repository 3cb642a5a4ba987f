/*
 * Drives the local advert platform by hand and checks its full screen overlay. Nothing advances
 * between calls to Update, so each test loads, updates once, shows, and then updates frame by
 * frame while events are collected in lists.
 */
using Engine.Services;
using Engine.Services.Ads;
using Engine.Services.Ads.Local;

namespace Engine.Tests.Services;

public sealed class AdOverlayTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void A_rewarded_card_counts_down_whole_seconds_and_changes_only_when_a_view_would_show_it()
    {
        // Without a load delay, the single Update after Load is enough to make the advert ready.
        var platform = new LocalAdvertising(new AdvertSettings { LoadDelaySeconds = 0 });
        var advert = platform.CreateRewarded("r");
        var events = new List<string>();
        advert.Opening += (_, _) => events.Add("opening");
        advert.UserEarnedReward += (_, e) => events.Add($"reward {e.Type} {e.Amount}");
        advert.Closed += (_, _) => events.Add("closed");
        advert.Load(AdRequest.Plain);
        platform.Update(Frame);

        advert.Show();
        var overlay = platform.Overlay;
        var seconds = new List<int>();
        var changes = 0;
        // Runs six seconds, one more than the card lasts, to show that nothing changes after its
        // end. The version is first read after Show, so opening the card is not counted.
        for (var (frame, version) = (0, overlay.Version); frame < 6 * 60; frame++, version = overlay.Version)
        {
            if (seconds.Count == 0 || seconds[^1] != overlay.WholeSecondsLeft) seconds.Add(overlay.WholeSecondsLeft);
            platform.Update(Frame);
            if (overlay.Version != version) changes++;
        }

        Assert.Equal([5, 4, 3, 2, 1, 0], seconds);
        // four frames where a second ticks over, and the frame it ends
        Assert.Equal(5, changes);
        // The first "reward" is this test's own label, the second the reward's type. Closed is
        // absent because the end of the countdown does not close the card.
        Assert.Equal(["opening", "reward reward 1"], events);
        Assert.True(overlay.Watched);
        Assert.False(overlay.CloseForfeitsReward);
        overlay.Close();
        platform.Update(Frame);
        Assert.Equal(["opening", "reward reward 1", "closed"], events);
        Assert.Equal(LocalAdvertState.Spent, ((LocalAdvert)advert).State);
    }

    [Fact]
    public void A_second_card_waits_for_the_first_and_a_destroyed_card_leaves_without_closing()
    {
        var platform = new LocalAdvertising(new AdvertSettings { LoadDelaySeconds = 0 });
        var first = platform.CreateInterstitial("i");
        var second = platform.CreateRewarded("r");
        var errors = new List<string>();
        var closed = 0;
        second.FailedToShow += (_, e) => errors.Add(e.Message);
        first.Closed += (_, _) => closed++;
        first.Load(AdRequest.Plain);
        second.Load(AdRequest.Plain);
        platform.Update(Frame);

        first.Show();
        // Shown while the first card is still up, so it must fail; after the Destroy below, the
        // screen would be free.
        second.Show();
        first.Destroy();
        platform.Update(Frame);

        Assert.Equal(["another advert is on the screen"], errors);
        Assert.Null(platform.Overlay.FullScreen);
        Assert.Equal(0, closed);
        // The refused Show does not use up the advert, which can still be shown later.
        Assert.True(second.IsLoaded());
    }
}
