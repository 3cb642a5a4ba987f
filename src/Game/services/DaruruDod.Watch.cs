using Engine.Services;
using Engine.Services.Ads;

namespace tarnwick;

/// <summary>
/// The watch over a shown rewarded advert. A platform may fail to show one, or never report its opening or its
/// closing, while the caller waits (the game-over countdown stands still meanwhile). An advert that fails to show or
/// does not open in time is given up and, for an extra life, <see cref="extraLiveActionFailed"/> lets the caller go
/// on; one that opens but does not close in time is taken off the screen and counts as closed. Either way its slot
/// loads afresh.
/// </summary>
public sealed partial class DaruruDod
{
    /// <summary>Seconds a shown advert may take to open.</summary>
    public const float OpenTimeoutSeconds = 5;

    /// <summary>Seconds an open advert may stay on the screen before it is taken for lost.</summary>
    public const float CloseTimeoutSeconds = 120;

    private IRewardedAd? watched;
    private AdType watchedType;
    private float watchLeft;
    private bool watchOpened;

    private void Watch(IRewardedAd advert, AdType type)
    {
        watched = advert;
        watchedType = type;
        watchLeft = OpenTimeoutSeconds;
        watchOpened = false;
    }

    private void StopWatching(object? sender)
    {
        if (sender == watched) watched = null;
    }

    private void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        if (sender != watched) return;
        watchOpened = true;
        watchLeft = CloseTimeoutSeconds;
    }

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        if (sender == watched) GiveUp(opened: false);
    }

    private void Tick(float deltaTime)
    {
        if (watched == null) return;
        watchLeft -= deltaTime;
        if (watchLeft <= 0) GiveUp(opened: watchOpened);
    }

    private void GiveUp(bool opened)
    {
        var advert = watched!;
        var type = watchedType;
        watched = null;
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
        CreateAndLoad(type);
        if (type == AdType.ExtraLive) extraLiveActionFailed.Invoke();
    }

    /// <summary>Holds the instance in the host that runs the game, and gives it the frame's time.</summary>
    private sealed class Holder : IFrameService
    {
        public DaruruDod? instance;

        public void Update(float deltaTime) => instance?.Tick(deltaTime);
    }
}
