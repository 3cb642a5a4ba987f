namespace Engine.Services.Ads;

/// <summary>The advertising platform: set-up, then adverts made by unit id.</summary>
public interface IAdvertising
{
    /// <summary>Gets the platform ready; <paramref name="completed"/> runs on the main thread when it is.</summary>
    void Initialize(Action completed);

    void SetRequestConfiguration(RequestConfiguration configuration);

    IBannerView CreateBanner(string unitId, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);
}
