using Engine.Services;
using Engine.Services.Ads;

namespace tarnwick;

/// <summary>
/// The watch over a shown full-screen advert. A platform may fail to show one, or never report its opening or its
/// closing, while the caller waits: the game-over countdown stands still, the end screen holds back the reload.
/// A rewarded advert that fails to show or does not open in time is given up and, for an extra life,
/// <see cref="extraLiveActionFailed"/> lets the caller go on; one that opens but does not close in time is taken off
/// the screen and counts as closed. Either way its slot loads afresh. An interstitial that fails in any of these ways
/// counts as closed, so the end screen goes on to the reload.
/// </summary>
public sealed partial class DaruruDod
{
    /// <summary>Seconds a shown advert may take to open.</summary>
    public const float OpenTimeoutSeconds = 5;

    /// <summary>Seconds an open advert may stay on the screen before it is taken for lost.</summary>
    public const float CloseTimeoutSeconds = 120;

    private readonly ShowWatch rewardedWatch = new();
    private readonly ShowWatch interstitialWatch = new();
    private AdType watchedType;

    // closed adverts, destroyed at the next tick but one: whatever their platform still reports this frame arrives
    private readonly List<IRewardedAd> retired = [];
    private readonly List<IRewardedAd> dying = [];

    private void HandleRewardedAdOpening(object? sender, EventArgs args) => rewardedWatch.Opened(sender);

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => rewardedWatch.Failed(sender);

    private void HandleInterstitialOpening(object? sender, EventArgs args) => interstitialWatch.Opened(sender);

    private void HandleInterstitialFailedToShow(object? sender, AdErrorEventArgs args) => interstitialWatch.Failed(sender);

    private void Tick(float deltaTime)
    {
        rewardedWatch.Tick(deltaTime);
        interstitialWatch.Tick(deltaTime);
        for (var i = 0; i < dying.Count; i++) dying[i].Destroy();
        dying.Clear();
        for (var i = 0; i < retired.Count; i++) dying.Add(retired[i]);
        retired.Clear();
    }

    private void GiveUpRewarded(IFullScreenAd shown, bool opened)
    {
        var advert = (IRewardedAd)shown;
        // whatever it reports later must not reach a caller that has gone on
        advert.Loaded -= HandleRewardedAdLoaded;
        advert.FailedToLoad -= HandleRewardedAdFailedToLoad;
        advert.Opening -= HandleRewardedAdOpening;
        advert.FailedToShow -= HandleRewardedAdFailedToShow;
        advert.UserEarnedReward -= HandleUserEarnedReward;
        advert.Closed -= HandleRewardedAdClosed;
        advert.Destroy();
        if (opened)
        {
            HandleRewardedAdClosed(advert, EventArgs.Empty);
            return;
        }
        CreateAndLoad(watchedType);
        if (watchedType == AdType.ExtraLive) extraLiveActionFailed.Invoke();
    }

    private void GiveUpInterstitial(IFullScreenAd advert)
    {
        advert.Closed -= OnInterstitialClosed;
        advert.Opening -= HandleInterstitialOpening;
        advert.FailedToShow -= HandleInterstitialFailedToShow;
        advert.Destroy();
        if (interstitial == advert) interstitial = null;
        interstitialClosed.Invoke();
    }

    /// <summary>Holds the instance in the host that runs the game, and gives it the frame's time.</summary>
    private sealed class Holder : IFrameService
    {
        public DaruruDod? instance;

        public void Update(float deltaTime) => instance?.Tick(deltaTime);
    }

    /// <summary>One advert on its way to the screen, with the time it has left to open, then to close.</summary>
    private sealed class ShowWatch
    {
        private IFullScreenAd? advert;
        private Action<IFullScreenAd, bool>? giveUp;
        private float left;
        private bool opened;

        public void Begin(IFullScreenAd shown, Action<IFullScreenAd, bool> onGiveUp)
        {
            advert = shown;
            giveUp = onGiveUp;
            left = OpenTimeoutSeconds;
            opened = false;
        }

        public void Opened(object? sender)
        {
            if (advert == null || sender != advert) return;
            opened = true;
            left = CloseTimeoutSeconds;
        }

        public void Ended(object? sender)
        {
            if (sender == advert) advert = null;
        }

        public void Failed(object? sender)
        {
            if (advert != null && sender == advert) GiveUp();
        }

        public void Tick(float deltaTime)
        {
            if (advert == null) return;
            left -= deltaTime;
            if (left <= 0) GiveUp();
        }

        private void GiveUp()
        {
            var shown = advert!;
            advert = null;
            giveUp!(shown, opened);
        }
    }
}
