namespace Engine.Services.Ads.Local;

/// <summary>A stand-in banner: a strip of the overlay while it is loaded and shown.</summary>
public sealed class LocalBanner : LocalAdvert, IBannerView
{
    internal LocalBanner(LocalAdvertising platform, string unitId, AdPosition position)
        : base(platform, unitId, AdKind.Banner)
    {
        Position = position;
        Creative = platform.NextCreative();
    }

    public AdPosition Position { get; }

    public AdCreative Creative { get; }

    /// <summary>Asked to show: it is on the screen whenever it is also loaded.</summary>
    public bool Shown { get; private set; }

    public override void Show()
    {
        if (State == LocalAdvertState.Destroyed) return;
        Shown = true;
        Refresh();
    }

    public void Hide()
    {
        if (State == LocalAdvertState.Destroyed) return;
        Shown = false;
        Refresh();
    }

    public override void Destroy()
    {
        if (State == LocalAdvertState.Destroyed) return;
        base.Destroy();
        Shown = false;
        Overlay.SetBanner(this, false);
    }

    private protected override void OnLoaded() => Refresh();

    private void Refresh() => Overlay.SetBanner(this, Shown && State == LocalAdvertState.Loaded);
}
