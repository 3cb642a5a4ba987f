/*
 * Mirrors the overlay service's full-screen advert on a card. Update polls the service and redraws
 * only when its version differs from the last one drawn. Both ways of closing go to the service,
 * and the card itself is hidden by a later Redraw that finds no advert.
 */
using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// Draws the stand-in interstitial and rewarded adverts over the whole screen: the business's card, a rewarded
/// advert's countdown, and the close button (also Esc or the pad's back button).
/// </summary>
public sealed class FullScreenAdUI : Component
{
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

    private AdOverlay? overlay;
    private int shownVersion = -1;

    /// <summary>The close button's handler.</summary>
    public void Close() => overlay?.Close();

    protected override void Awake()
    {
        overlay = Host.Services.Get<AdOverlay>();
        card.SetActive(false);
    }

    protected override void Update()
    {
        // Without the service the card stays as Awake left it, hidden.
        if (overlay == null) return;
        // Read ahead of the version check, which would otherwise drop a back press in frames where
        // the advert has not changed.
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
            // Focus moves only when the card opens, so countdown redraws do not pull it back to
            // the button.
            if (open) Host.Rendering.UI.Focus(close, show: true);
        }
        // A closed card keeps its old texts; they are rewritten when it next opens.
        if (!open) return;
        var creative = o.FullScreenCreative!;
        background.Color = creative.Colour;
        business.Text = creative.Business;
        line.Text = creative.Line;
        var rewarded = o.FullScreen == AdKind.Rewarded;
        kind.Text = rewarded ? "Watch to continue your run" : "Advertisement";
        // The ring is shown only while a reward is still being earned; once the advert is watched,
        // the note below changes instead.
        countdownRing.SetActive(rewarded && !o.Watched);
        countdown.SetNumber(o.WholeSecondsLeft);
        rewardNote.Enabled = rewarded;
        rewardNote.Text = o.Watched ? "Reward earned!" : "Reward in";
        closeText.Text = o.CloseForfeitsReward ? "Skip" : "Close";
    }
}
