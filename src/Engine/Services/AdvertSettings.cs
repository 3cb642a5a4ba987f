using Engine.Services.Ads;

namespace Engine.Services;

/// <summary>
/// The advertising platform's account values (unit ids, test devices) and how the local stand-in behaves: how long
/// an advert takes to load, which kinds fail to load or to show, whether a rewarded advert closes unwatched, and
/// whether its reward comes after its closing.
/// </summary>
public sealed record AdvertSettings
{
    public const float MaxLoadDelaySeconds = 60;

    public string BannerUnitId { get; init; } = "local-banner";

    public string InterstitialUnitId { get; init; } = "local-interstitial";

    public string RewardedUnitId { get; init; } = "local-rewarded";

    public IReadOnlyList<string> TestDeviceIds { get; init; } = ["local-test-device-1", "local-test-device-2"];

    public float LoadDelaySeconds { get; init; } = 1.5f;

    public IReadOnlySet<AdKind> FailToLoad { get; init; } = new HashSet<AdKind>();

    public IReadOnlySet<AdKind> FailToShow { get; init; } = new HashSet<AdKind>();

    /// <summary>A rewarded advert runs its countdown, then closes without granting the reward.</summary>
    public bool CloseWithoutReward { get; init; }

    /// <summary>
    /// A watched rewarded advert reports its reward only when it is closed, just after its closing and in the same
    /// frame, as some platforms do.
    /// </summary>
    public bool RewardAfterClose { get; init; }
}
