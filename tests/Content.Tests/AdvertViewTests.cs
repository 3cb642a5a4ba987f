/*
 * Steps simulated time through the full-screen advert card and checks what it shows at each
 * moment. Two tests build the advert screen alone on an AdsRig and ask its ad service for an
 * advert directly; the third presses FREE on a ScreensRig and follows the gold to the start
 * screen. In each, a request or key press is followed by a short time step before the card is
 * read.
 */
using Engine.Input;
using Engine.Services.Ads.Local;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Screens;
using Tarnwick.Game.Tests.Screens;
using Tarnwick.Game.Tests.Services;
using static tarnwick.DaruruDod;

namespace Tarnwick.Content.Tests;

public sealed class AdvertViewTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_rewarded_advert_counts_down_on_its_card_and_a_key_closes_it(Key close)
    {
        using var rig = new AdsRig();
        var view = AdvertScreen.Build();
        // The extra 0.1 s puts the clock past the load delay before an advert is asked for.
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.Show(AdType.ExtraLive);
        // The odd 0.05 s keeps both readings off a whole second: the label reads 4 at 1.05 s, and
        // the reward is earned by 5.1 s in all.
        rig.Seconds(1.05f);
        Assert.True(view.card.ActiveSelf);
        Assert.Equal((rig.Overlay.FullScreenCreative!.Business, "4", "Skip"), (view.business.Text, view.countdown.Text, view.closeText.Text));
        Assert.Equal("Watch to continue your run", view.kind.Text);
        Assert.True(view.countdownRing.ActiveSelf);
        rig.Seconds(4.05f);
        Assert.Equal(("Reward earned!", "Close", false), (view.rewardNote.Text, view.closeText.Text, view.countdownRing.ActiveSelf));

        var input = (ScriptedInput)rig.Game.Host.Input.Source;
        input.Push(InputEvent.KeyDown(close));
        rig.Seconds(0.05f);

        Assert.Null(rig.Overlay.FullScreen);
        Assert.False(view.card.ActiveSelf);
        // Comparing the whole list fixes the order too: the reward is reported once, before the
        // closing.
        Assert.Equal(["extra life", "extra life closed"], rig.Calls);
        // a continue is seen in the run itself: nothing to confirm
        Assert.False(view.confirmation!.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_shows_its_business_without_a_countdown()
    {
        using var rig = new AdsRig();
        var view = AdvertScreen.Build();
        rig.Seconds(AdsRig.LoadDelay + 0.1f);

        rig.Ads.ShowInterstitial();
        rig.Seconds(0.1f);

        Assert.True(view.card.ActiveSelf);
        Assert.Equal(rig.Overlay.FullScreenCreative!.Colour, view.background.Color);
        Assert.False(view.countdownRing.ActiveSelf || view.rewardNote.Enabled);
        Assert.Equal("Close", view.closeText.Text);
        view.close.Press();
        rig.Seconds(0.1f);
        Assert.False(view.card.ActiveSelf);
    }

    [Fact]
    public void Free_gold_names_its_prize_on_the_card_and_confirms_it_on_the_start_screen_once_the_card_is_gone()
    {
        using var rig = new ScreensRig();
        var view = rig.Component<FullScreenAdUI>();
        rig.Press("FREE");
        rig.Seconds(1);
        Assert.Equal("Watch to get " + StartScreen.FreeGoldPrize + " gold", view.kind.Text);
        // One second has already run, so this ends a second past the advert's full length, with
        // the card still open.
        rig.Seconds(LocalAdvertising.RewardedSeconds);
        // Equality with the prize alone also relies on the player starting with no gold.
        Assert.Equal(StartScreen.FreeGoldPrize, PlayerData.Gold);
        Assert.False(view.confirmation!.ActiveSelf);

        rig.Overlay.Close();
        rig.Seconds(0.1f);

        Assert.True(view.confirmation.ActiveSelf);
        Assert.Equal("+" + StartScreen.FreeGoldPrize + " gold", view.confirmationText!.Text);
    }
}
