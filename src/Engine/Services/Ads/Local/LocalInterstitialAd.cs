namespace Engine.Services.Ads.Local;

/// <summary>A stand-in interstitial: a card with a close button.</summary>
public sealed class LocalInterstitialAd : LocalFullScreenAd, IInterstitialAd
{
    internal LocalInterstitialAd(LocalAdvertising platform, string unitId)
        : base(platform, unitId, AdKind.Interstitial)
    {
    }
}
