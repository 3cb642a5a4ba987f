using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// Draws the stand-in interstitial and rewarded adverts over the whole screen: the business's card, what a rewarded
/// advert gives and its countdown, and the close button (also Esc or the pad's back button). Once the card is gone,
/// a reward paid outside a run shows for a moment ("+5 gold").
/// </summary>
public sealed class FullScreenAdUI : Component
{
    /// <summary>Seconds a reward's confirmation stays up.</summary>
    public const float ConfirmationSeconds = 2;

    public SceneObject card = null!;
    public Image background = null!;
    public Label business = null!;
    public Label line = null!;
    public Label kind = null!;
    public SceneObject countdownRing = null!;
    public Label countdown = null!;
    public Label rewardNote = null!;
    public Button close = null!;
    public Label closeText = null!;

    /// <summary>The strip that confirms a reward, and its text.</summary>
    public SceneObject? confirmation;
    public Label? confirmationText;

    private AdOverlay? overlay;
    private DaruruDod? ads;
    private int shownVersion = -1;
    private int confirmed;
    private float confirmationLeft;

    /// <summary>The close button's handler.</summary>
    public void Close() => overlay?.Close();

    protected override void Awake()
    {
        overlay = Host.Services.Get<AdOverlay>();
        card.SetActive(false);
        confirmation?.SetActive(false);
    }

    protected override void Start()
    {
        ads = DaruruDod.Instance;
        // a reward paid before this screen was made is not news
        confirmed = ads.Confirmations;
    }

    protected override void Update()
    {
        if (overlay == null) return;
        Confirm(overlay);
        if (overlay.FullScreen != null && Host.Input.BackPressed) overlay.Close();
        if (overlay.Version == shownVersion) return;
        shownVersion = overlay.Version;
        Redraw(overlay);
    }

    private void Redraw(AdOverlay o)
    {
        var open = o.FullScreen != null && o.FullScreenCreative != null;
        if (open != card.ActiveSelf)
        {
            card.SetActive(open);
            if (open) Host.Rendering.UI.Focus(close, show: true);
        }
        if (!open) return;
        var creative = o.FullScreenCreative!;
        background.Color = creative.Colour;
        business.Text = creative.Business;
        line.Text = creative.Line;
        var rewarded = o.FullScreen == AdKind.Rewarded;
        kind.Text = rewarded && ads is { Offer.Length: > 0 } ? ads.Offer : rewarded ? "Rewarded advert" : "Advertisement";
        countdownRing.SetActive(rewarded && !o.Watched);
        countdown.SetNumber(o.WholeSecondsLeft);
        rewardNote.Enabled = rewarded;
        rewardNote.Text = o.Watched ? "Reward earned!" : "Reward in";
        closeText.Text = o.CloseForfeitsReward ? "Skip" : "Close";
    }

    private void Confirm(AdOverlay o)
    {
        if (confirmation == null || ads == null) return;
        if (confirmationLeft > 0)
        {
            confirmationLeft -= Time.DeltaTime;
            if (confirmationLeft <= 0) confirmation.SetActive(false);
        }
        // shown once the card has gone, over whatever screen the player is back on
        if (ads.Confirmations == confirmed || o.FullScreen != null) return;
        confirmed = ads.Confirmations;
        if (confirmationText != null) confirmationText.Text = ads.Confirmation;
        confirmation.SetActive(true);
        confirmationLeft = ConfirmationSeconds;
    }
}
