using Engine.Services.Ads.Local;
using Engine.UI;

namespace tarnwick;

/// <summary>Draws the stand-in banner advert as a strip at the top of the screen, redrawn only when the advert changes.</summary>
public sealed class BannerView : Component
{
    public SceneObject strip = null!;
    public Image background = null!;
    public Label business = null!;
    public Label line = null!;

    private AdOverlay? overlay;
    private int shownVersion = -1;

    protected override void Update()
    {
        overlay ??= Host.Services.Get<AdOverlay>();
        if (overlay == null || overlay.Version == shownVersion)
        {
            if (overlay == null && strip.ActiveSelf) strip.SetActive(false);
            return;
        }
        shownVersion = overlay.Version;
        var advert = overlay.Banner;
        strip.SetActive(advert != null);
        if (advert == null) return;
        background.Color = advert.Colour;
        business.Text = advert.Business;
        line.Text = advert.Line;
    }
}
