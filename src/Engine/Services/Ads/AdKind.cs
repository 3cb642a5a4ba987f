namespace Engine.Services.Ads;

/// <summary>The three kinds of advert the platform serves.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
