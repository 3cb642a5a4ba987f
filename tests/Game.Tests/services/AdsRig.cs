using Engine.Services;
using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using tarnwick;

namespace Tarnwick.Game.Tests.Services;

/// <summary>A host with the local advert stand-in set as told, the ads singleton, and a log of every callback it invokes.</summary>
internal sealed class AdsRig : IDisposable
{
    public const float LoadDelay = 1;

    public AdsRig(AdvertSettings? settings = null, IAdvertising? platform = null)
    {
        Platforms.InstallLocal(Game.Host.Services, new ServiceSettings { Adverts = settings ?? new AdvertSettings { LoadDelaySeconds = LoadDelay } }, null);
        if (platform != null) Game.Host.Services.Add(platform);
        Local = (Game.Host.Services.Get<IAdvertising>() as LocalAdvertising)!;
        Ads = DaruruDod.Instance;
        Record(Ads.extraLiveAction, "extra life");
        Record(Ads.extraLiveActionClosed, "extra life closed");
        Record(Ads.extraLiveActionFailed, "extra life failed");
        Record(Ads.freeCashAction, "free cash");
        Record(Ads.powerupAction, "powerup");
        Record(Ads.interstitialClosed, "interstitial closed");
    }

    public TestGame Game { get; } = new();

    /// <summary>The stand-in, or null when the rig runs on another platform.</summary>
    public LocalAdvertising Local { get; }

    public AdOverlay Overlay => Local.Overlay;

    public DaruruDod Ads { get; }

    public List<string> Calls { get; } = [];

    public void Seconds(float seconds) => Game.RunFrames((int)MathF.Round(seconds / TestGame.FrameTime));

    public void Dispose() => Game.Dispose();

    private void Record(CallbackList list, string name) => list.AddListener(() => Calls.Add(name));
}
