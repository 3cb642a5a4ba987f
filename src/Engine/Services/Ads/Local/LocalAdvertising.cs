namespace Engine.Services.Ads.Local;

/// <summary>
/// The advertising platform played by the game itself: adverts load after <see cref="AdvertSettings.LoadDelaySeconds"/>
/// of game time and show in <see cref="Overlay"/>, a model that a view draws and a test drives. Failures are set in
/// the settings. Every event is queued and raised from <see cref="Update"/>, at the start of a frame.
/// </summary>
public sealed class LocalAdvertising : IAdvertising, IFrameService
{
    /// <summary>How long a rewarded advert runs before its reward.</summary>
    public const float RewardedSeconds = 5;

    private readonly List<LocalAdvert> adverts = [];
    private readonly Queue<Action> events = new();
    private readonly IReadOnlyList<AdCreative> creatives;
    private int nextCreative;

    public LocalAdvertising(AdvertSettings settings, IReadOnlyList<AdCreative>? creatives = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        this.creatives = creatives is { Count: > 0 } ? creatives : [AdCreative.Plain];
        Overlay = new AdOverlay();
    }

    public AdvertSettings Settings { get; }

    /// <summary>What the adverts put on the screen.</summary>
    public AdOverlay Overlay { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The configuration last set, or null.</summary>
    public RequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>Every advert made so far that has not been destroyed, oldest first.</summary>
    public IReadOnlyList<LocalAdvert> Adverts => adverts;

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Post(() =>
        {
            IsInitialized = true;
            completed();
        });
    }

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        RequestConfiguration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    public IBannerView CreateBanner(string unitId, AdPosition position) => Track(new LocalBanner(this, unitId, position));

    public IInterstitialAd CreateInterstitial(string unitId) => Track(new LocalInterstitialAd(this, unitId));

    public IRewardedAd CreateRewarded(string unitId) => Track(new LocalRewardedAd(this, unitId));

    public void Update(float deltaTime)
    {
        for (var i = 0; i < adverts.Count; i++) adverts[i].Advance(deltaTime);
        Overlay.Advance(deltaTime);
        // what the game does on an event may queue more; those wait for the next frame
        for (var count = events.Count; count > 0; count--) events.Dequeue()();
    }

    internal void Post(Action raise) => events.Enqueue(raise);

    internal void Forget(LocalAdvert advert) => adverts.Remove(advert);

    /// <summary>The businesses take turns, so no draw of the game's random generator is spent on adverts.</summary>
    internal AdCreative NextCreative() => creatives[nextCreative++ % creatives.Count];

    private T Track<T>(T advert) where T : LocalAdvert
    {
        adverts.Add(advert);
        return advert;
    }
}
