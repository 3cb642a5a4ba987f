namespace Engine.Services.Ads.Local;

/// <summary>
/// What the stand-in adverts put on the screen, for a view to draw and a test to drive: a banner strip, and a
/// full-screen card with its countdown and close button. <see cref="Version"/> grows with every change a view
/// would show, so a view redraws only then.
/// </summary>
public sealed class AdOverlay
{
    // a countdown summed from frame times misses its exact sum by a little
    private const float Slack = 1e-4f;

    private LocalBanner? banner;
    private LocalFullScreenAd? card;

    /// <summary>The business on the banner strip, or null while no banner shows.</summary>
    public AdCreative? Banner => banner?.Creative;

    public AdPosition BannerPosition => banner?.Position ?? AdPosition.Top;

    /// <summary>The kind of advert covering the screen (interstitial or rewarded), or null.</summary>
    public AdKind? FullScreen => card?.Kind;

    /// <summary>The business on the full-screen card, or null.</summary>
    public AdCreative? FullScreenCreative { get; private set; }

    /// <summary>Seconds left before the card has been watched (a rewarded advert's countdown); 0 when there is none.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Whole seconds a view shows for <see cref="SecondsLeft"/>.</summary>
    public int WholeSecondsLeft => (int)MathF.Ceiling(SecondsLeft - Slack);

    /// <summary>The card's countdown is over (for a rewarded advert: its reward has been granted).</summary>
    public bool Watched { get; private set; }

    /// <summary>Pressing close now loses the reward.</summary>
    public bool CloseForfeitsReward => card?.Kind == AdKind.Rewarded && !Watched;

    public int Version { get; private set; }

    /// <summary>The card's close button: takes the card off the screen; a rewarded advert not yet watched grants nothing.</summary>
    public void Close()
    {
        if (card == null) return;
        var closing = card;
        Clear();
        closing.Close();
    }

    internal void SetBanner(LocalBanner strip, bool visible)
    {
        if (visible == (banner == strip)) return;
        if (visible) banner = strip;
        else banner = null;
        Version++;
    }

    internal void Open(LocalFullScreenAd advert, AdCreative creative, float countdown)
    {
        card = advert;
        FullScreenCreative = creative;
        SecondsLeft = countdown;
        Watched = countdown <= 0;
        Version++;
    }

    /// <summary>The card's advert was destroyed while on the screen: it goes without closing.</summary>
    internal void Dismiss(LocalFullScreenAd advert)
    {
        if (card == advert) Clear();
    }

    internal void Advance(float deltaTime)
    {
        if (card == null || Watched) return;
        var shown = WholeSecondsLeft;
        SecondsLeft = Math.Max(0, SecondsLeft - deltaTime);
        if (WholeSecondsLeft != shown) Version++;
        if (SecondsLeft > Slack) return;
        SecondsLeft = 0;
        Watched = true;
        Version++;
        card.Watched();
    }

    private void Clear()
    {
        card = null;
        FullScreenCreative = null;
        SecondsLeft = 0;
        Watched = false;
        Version++;
    }
}
