/*
 * Plays an advert platform that accepts calls and answers none of them by itself. CreateRewarded
 * keeps the advert it returns in Rewarded, where a test finds it, reads Destroyed and calls
 * RaiseClosed to end the advert at a moment it chooses. Interstitials are handed out without being
 * kept, and asking for a banner throws.
 */
using Engine.Services.Ads;

namespace Tarnwick.Game.Tests.Services;

/// <summary>A platform whose adverts say they are loaded and then never report anything, unless a test makes them.</summary>
internal sealed class MuteAdvertising : IAdvertising
{
    public List<MuteRewardedAd> Rewarded { get; } = [];

    /// <summary>
    /// completed is not invoked, so code that waits for it keeps waiting.
    /// </summary>
    public void Initialize(Action completed) { }

    public void SetRequestConfiguration(RequestConfiguration configuration) { }

    public IBannerView CreateBanner(string unitId, AdPosition position) => throw new NotSupportedException();

    public IInterstitialAd CreateInterstitial(string unitId) => new MuteInterstitial(unitId);

    public IRewardedAd CreateRewarded(string unitId)
    {
        var advert = new MuteRewardedAd(unitId);
        Rewarded.Add(advert);
        return advert;
    }

    internal sealed class MuteRewardedAd(string unitId) : IRewardedAd
    {
        /// <summary>
        /// The empty accessors drop their handlers, so this event can't be raised; Closed and
        /// UserEarnedReward keep theirs for RaiseClosed.
        /// </summary>
        public event EventHandler? Loaded { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? FailedToLoad { add { } remove { } }
        public event EventHandler? Opening { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? FailedToShow { add { } remove { } }
        public event EventHandler? Closed;
        public event EventHandler<RewardEventArgs>? UserEarnedReward;

        public string UnitId => unitId;

        public bool Destroyed { get; private set; }

        public void Load(AdRequest request) { }

        public bool IsLoaded() => true;

        public void Show() { }

        public void Destroy() => Destroyed = true;

        public void RaiseClosed()
        {
            // The reward goes out before the close, so a listener that settles the outcome on
            // Closed has already heard of it.
            UserEarnedReward?.Invoke(this, new RewardEventArgs("reward", 1));
            Closed?.Invoke(this, EventArgs.Empty);
        }
    }

    private sealed class MuteInterstitial(string unitId) : IInterstitialAd
    {
        public event EventHandler? Loaded { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? FailedToLoad { add { } remove { } }
        public event EventHandler? Opening { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? FailedToShow { add { } remove { } }
        public event EventHandler? Closed { add { } remove { } }

        public string UnitId => unitId;

        public void Load(AdRequest request) { }

        /// <summary>
        /// False, unlike the rewarded advert: code that asks first finds no interstitial to show.
        /// </summary>
        public bool IsLoaded() => false;

        public void Show() { }

        public void Destroy() { }
    }
}
