namespace Engine.Services.Ads.Local;

/// <summary>A stand-in advert: it loads after the settings' delay, or fails to when its kind is set to fail.</summary>
public abstract class LocalAdvert : IAdvert
{
    // a delay summed from frame times misses its exact sum by a little
    private const float Slack = 1e-4f;

    private float loadLeft;

    private protected LocalAdvert(LocalAdvertising platform, string unitId, AdKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        Platform = platform;
        UnitId = unitId;
        Kind = kind;
    }

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public string UnitId { get; }

    public AdKind Kind { get; }

    public LocalAdvertState State { get; private protected set; }

    /// <summary>The request of the last load, or null.</summary>
    public AdRequest? Request { get; private set; }

    private protected LocalAdvertising Platform { get; }

    private protected AdOverlay Overlay => Platform.Overlay;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is LocalAdvertState.Destroyed or LocalAdvertState.Showing) return;
        Request = request;
        State = LocalAdvertState.Loading;
        loadLeft = Platform.Settings.LoadDelaySeconds;
    }

    public virtual bool IsLoaded() => State == LocalAdvertState.Loaded;

    public abstract void Show();

    public virtual void Destroy()
    {
        if (State == LocalAdvertState.Destroyed) return;
        State = LocalAdvertState.Destroyed;
        Platform.Forget(this);
    }

    internal void Advance(float deltaTime)
    {
        if (State != LocalAdvertState.Loading) return;
        loadLeft -= deltaTime;
        if (loadLeft > Slack) return;
        if (Platform.Settings.FailToLoad.Contains(Kind))
        {
            State = LocalAdvertState.FailedToLoad;
            Deliver(() => FailedToLoad?.Invoke(this, new AdErrorEventArgs("no advert could be found for this request")));
            return;
        }
        State = LocalAdvertState.Loaded;
        Deliver(() => Loaded?.Invoke(this, EventArgs.Empty));
        OnLoaded();
    }

    private protected virtual void OnLoaded() { }

    /// <summary>Raises an event at the next update, to the handlers there are then, unless the advert has been destroyed by then.</summary>
    private protected void Deliver(Action raise) => Platform.Post(() =>
    {
        if (State != LocalAdvertState.Destroyed) raise();
    });
}
