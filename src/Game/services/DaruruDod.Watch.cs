using Engine.Services;
using Engine.Services.Ads;

namespace tarnwick;

/// <summary>
/// The watch over a shown rewarded advert. A platform may fail to show one, or never report its opening or its
/// closing; the caller waits on it (the game-over countdown stands still meanwhile), so such an advert is given up:
/// its slot is loaded afresh and, for an extra life, <see cref="extraLiveActionFailed"/> lets the caller go on.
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

    private void Watch(IRewardedAd advert, AdType type)
    {
        watched = advert;
        watchedType = type;
        watchLeft = OpenTimeoutSeconds;
    }

    private void StopWatching(object? sender)
    {
        if (sender == watched) watched = null;
    }

    private void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        if (sender == watched) watchLeft = CloseTimeoutSeconds;
    }

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        if (sender == watched) GiveUp();
    }

    private void Tick(float deltaTime)
    {
        if (watched == null) return;
        watchLeft -= deltaTime;
        if (watchLeft <= 0) GiveUp();
    }

    private void GiveUp()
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
