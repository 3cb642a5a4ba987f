using Engine.Services;
using Engine.Services.Ads;

namespace tarnwick;

/// <summary>
/// The one object the game shows adverts through: a banner on the start screen, one interstitial after a run, and
/// three rewarded slots, one per reward. It lives as long as the game, across scene reloads; screens register
/// callbacks on its lists and remove them when they are destroyed. Main thread only.
/// Unit ids and test devices come from the settings, never from the code.
/// </summary>
public sealed partial class DaruruDod
{
    /// <summary>The key of the one extra sent with every rewarded request.</summary>
    private const string ADUnitKey = "ad_unit_key";

    /// <summary>Invoked when the reward of an <see cref="AdType.ExtraLive"/> advert is earned.</summary>
    public CallbackList extraLiveAction;

    /// <summary>Invoked after an <see cref="AdType.ExtraLive"/> advert has been closed, once its successor is loading.</summary>
    public CallbackList extraLiveActionClosed;

    /// <summary>
    /// Invoked when an <see cref="AdType.ExtraLive"/> advert asked for by <see cref="Show"/> will neither reward nor
    /// close: it failed to show, or did not open or close in time. The caller's countdown goes on.
    /// </summary>
    public CallbackList extraLiveActionFailed;

    /// <summary>Invoked when the reward of a <see cref="AdType.FreeCash"/> advert is earned.</summary>
    public CallbackList freeCashAction;

    /// <summary>Invoked when the reward of a <see cref="AdType.Powerup"/> advert is earned.</summary>
    public CallbackList powerupAction;

    /// <summary>Invoked when the interstitial is closed; the end screen replaces it outright.</summary>
    public CallbackList interstitialClosed;

    private readonly IAdvertising sdk;
    private readonly AdvertSettings settings;
    private IRewardedAd rewardedAdExtraLive = null!;
    private IRewardedAd rewardedAdMoneyForAd = null!;
    private IRewardedAd rewardedAdPowerup = null!;
    private IBannerView? bannerView;
    private bool bannerWanted;
    private IInterstitialAd? interstitial;
    private AdType currentType = AdType.FreeCash;

    private DaruruDod()
    {
        var host = GameHost.Current;
        sdk = Platforms.Advertising(host);
        settings = Platforms.Settings(host).Adverts;

        extraLiveAction = Nothing();
        extraLiveActionClosed = Nothing();
        extraLiveActionFailed = Nothing();
        freeCashAction = Nothing();
        powerupAction = Nothing();
        interstitialClosed = Nothing();

        var configuration = new RequestConfiguration(settings.TestDeviceIds);
        sdk.Initialize(static () => { });
        sdk.SetRequestConfiguration(configuration);

        CreateAndLoadExtraLiveAd();
        CreateAndLoadMoneyForAd();
        CreateAndLoadPowerupAd();
        LoadInterstitial();
    }

    /// <summary>The kind of a rewarded advert.</summary>
    public enum AdType
    {
        FreeCash = 0,
        ExtraLive = 1,
        Powerup = 2,
    }

    /// <summary>The one instance of this game, made on first use.</summary>
    public static DaruruDod Instance
    {
        get
        {
            var holder = HostState.Of<Holder>();
            return holder.instance ??= new DaruruDod();
        }
    }

    /// <summary>Callbacks the screens have registered on the lists above.</summary>
    public int CallbackCount =>
        extraLiveAction.Count + extraLiveActionClosed.Count + extraLiveActionFailed.Count + freeCashAction.Count +
        powerupAction.Count + interstitialClosed.Count;

    private string RewardedAdUnitId => settings.RewardedUnitId;

    private string InterstitialAdUnitId => settings.InterstitialUnitId;

    private string BannerAdUnitId => settings.BannerUnitId;

    /// <summary>Shows the banner there is, or makes and loads a new one that shows once loaded.</summary>
    public void LoadBanner()
    {
        bannerWanted = true;
        if (bannerView != null)
        {
            bannerView.Show();
            return;
        }
        var banner = sdk.CreateBanner(BannerAdUnitId, AdPosition.Top);
        // a banner hidden while it loaded (a panel opened at once) stays hidden until it is asked for again
        banner.Loaded += (_, _) =>
        {
            if (bannerWanted) banner.Show();
        };
        bannerView = banner;
        banner.Load(AdRequest.Plain);
    }

    public void HideBanner()
    {
        bannerWanted = false;
        bannerView?.Hide();
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded()) return;
        interstitialWatch.Begin(interstitial!, (advert, _) => GiveUpInterstitial(advert));
        interstitial!.Show();
    }

    public bool IsInterstitialLoaded() => interstitial != null && interstitial.IsLoaded();

    /// <summary>True when that slot's advert is loaded; false for a value that is no kind.</summary>
    public bool IsRewardedAdLoaded(AdType type) => Slot(type) is { } slot && slot.IsLoaded();

    /// <summary>What the rewarded advert shown last gives, as its card says it ("Watch to get 5 gold").</summary>
    public string Offer { get; private set; } = "";

    /// <summary>The reward paid last outside a run ("+5 gold"), for the advert screen to confirm once the card is gone.</summary>
    public string Confirmation { get; private set; } = "";

    /// <summary>Grows with every <see cref="Confirm"/>, so a view shows each confirmation once.</summary>
    public int Confirmations { get; private set; }

    /// <summary>Shows that slot's advert (check <see cref="IsRewardedAdLoaded"/> first); its reward and closing follow the kind.</summary>
    public void Show(AdType type) => Show(type, DefaultOffer(type));

    /// <summary>As <see cref="Show(AdType)"/>, with the card naming what it gives.</summary>
    public void Show(AdType type, string offer)
    {
        currentType = type;
        Offer = offer;
        if (Slot(type) is not { } slot) return;
        watchedType = type;
        rewardedWatch.Begin(slot, GiveUpRewarded);
        slot.Show();
    }

    /// <summary>Says a reward has been paid, so the player sees it.</summary>
    public void Confirm(string reward)
    {
        Confirmation = reward;
        Confirmations++;
    }

    private static string DefaultOffer(AdType type) => type switch
    {
        AdType.ExtraLive => "Watch to continue your run",
        AdType.FreeCash => "Watch to get free gold",
        _ => "Watch to get a powerup",
    };

    private static CallbackList Nothing()
    {
        var list = new CallbackList();
        list.AddListener(static () => { });
        return list;
    }

    private IRewardedAd? Slot(AdType type) => type switch
    {
        AdType.FreeCash => rewardedAdMoneyForAd,
        AdType.ExtraLive => rewardedAdExtraLive,
        AdType.Powerup => rewardedAdPowerup,
        _ => null,
    };

    private void LoadInterstitial()
    {
        if (interstitial != null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        interstitial = sdk.CreateInterstitial(InterstitialAdUnitId);
        interstitial.Load(AdRequest.Plain);
        interstitial.Closed += OnInterstitialClosed;
        interstitial.Opening += HandleInterstitialOpening;
        interstitial.FailedToShow += HandleInterstitialFailedToShow;
    }

    private void OnInterstitialClosed(object? sender, EventArgs args)
    {
        interstitialWatch.Ended(sender);
        interstitialClosed.Invoke();
    }

    private void CreateAndLoadExtraLiveAd() => rewardedAdExtraLive = CreateAndLoadRewardedAd(RewardedAdUnitId, rewardedAdExtraLive);

    private void CreateAndLoadMoneyForAd() => rewardedAdMoneyForAd = CreateAndLoadRewardedAd(RewardedAdUnitId, rewardedAdMoneyForAd);

    private void CreateAndLoadPowerupAd() => rewardedAdPowerup = CreateAndLoadRewardedAd(RewardedAdUnitId, rewardedAdPowerup);

    private void CreateAndLoad(AdType type)
    {
        switch (type)
        {
            case AdType.FreeCash:
                CreateAndLoadMoneyForAd();
                break;
            case AdType.ExtraLive:
                CreateAndLoadExtraLiveAd();
                break;
            case AdType.Powerup:
                CreateAndLoadPowerupAd();
                break;
        }
    }

    /// <summary>
    /// A fresh advert for a slot. The one it replaces is destroyed, or the platform would keep every advert ever
    /// watched, but only on a later frame: a platform may report the reward just after the closing.
    /// </summary>
    private IRewardedAd CreateAndLoadRewardedAd(string addId, IRewardedAd? replaced)
    {
        if (replaced != null) retired.Add(replaced);
        var advert = sdk.CreateRewarded(addId);
        advert.Loaded += HandleRewardedAdLoaded;
        advert.FailedToLoad += HandleRewardedAdFailedToLoad;
        advert.Opening += HandleRewardedAdOpening;
        advert.FailedToShow += HandleRewardedAdFailedToShow;
        advert.UserEarnedReward += HandleUserEarnedReward;
        advert.Closed += HandleRewardedAdClosed;
        advert.Load(AdRequest.WithExtra(ADUnitKey, addId));
        return advert;
    }

    private void HandleRewardedAdLoaded(object? sender, EventArgs args) { }

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) { }

    private void HandleUserEarnedReward(object? sender, RewardEventArgs args)
    {
        switch (currentType)
        {
            case AdType.FreeCash:
                freeCashAction.Invoke();
                break;
            case AdType.ExtraLive:
                extraLiveAction.Invoke();
                break;
            case AdType.Powerup:
                powerupAction.Invoke();
                break;
        }
    }

    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        rewardedWatch.Ended(sender);
        switch (currentType)
        {
            case AdType.FreeCash:
                CreateAndLoadMoneyForAd();
                break;
            case AdType.ExtraLive:
                CreateAndLoadExtraLiveAd();
                extraLiveActionClosed.Invoke();
                break;
            case AdType.Powerup:
                CreateAndLoadPowerupAd();
                break;
        }
    }
}
