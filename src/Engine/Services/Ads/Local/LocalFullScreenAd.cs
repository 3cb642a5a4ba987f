namespace Engine.Services.Ads.Local;

/// <summary>
/// A stand-in advert that covers the screen: shown once, from the loaded state, as the overlay's card until closed.
/// A kind set to fail to show reports the failure and is spent.
/// </summary>
public abstract class LocalFullScreenAd : LocalAdvert, IFullScreenAd
{
    private protected LocalFullScreenAd(LocalAdvertising platform, string unitId, AdKind kind)
        : base(platform, unitId, kind)
    {
    }

    public event EventHandler? Opening;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler? Closed;

    public override void Show()
    {
        if (State == LocalAdvertState.Destroyed) return;
        if (State != LocalAdvertState.Loaded)
        {
            Fail("the advert is not loaded");
            return;
        }
        if (Platform.Settings.FailToShow.Contains(Kind))
        {
            State = LocalAdvertState.Spent;
            Fail("the advert could not be shown");
            return;
        }
        if (Overlay.FullScreen != null)
        {
            Fail("another advert is on the screen");
            return;
        }
        State = LocalAdvertState.Showing;
        Overlay.Open(this, Platform.NextCreative(), Countdown);
        Deliver(() => Opening?.Invoke(this, EventArgs.Empty));
    }

    public override void Destroy()
    {
        if (State == LocalAdvertState.Destroyed) return;
        var showing = State == LocalAdvertState.Showing;
        base.Destroy();
        if (showing) Overlay.Dismiss(this);
    }

    /// <summary>Seconds the card counts down before it has been watched; 0 for none.</summary>
    private protected virtual float Countdown => 0;

    /// <summary>The overlay's close button was pressed, or the advert closed itself.</summary>
    internal void Close()
    {
        if (State != LocalAdvertState.Showing) return;
        State = LocalAdvertState.Spent;
        Deliver(() => Closed?.Invoke(this, EventArgs.Empty));
        OnClosed();
    }

    /// <summary>After the closing has been queued: what follows it comes in the same frame.</summary>
    private protected virtual void OnClosed() { }

    /// <summary>The countdown reached 0.</summary>
    internal virtual void Watched() { }

    private void Fail(string message) => Deliver(() => FailedToShow?.Invoke(this, new AdErrorEventArgs(message)));
}
