using Engine.Services.Ads.Local;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Play;

/// <summary>
/// The attract mode's hands on the run's screens: after the first death of a run it continues by advert (pressing
/// the screen's button, sitting through the advert, closing it), after the next it lets the countdown run out, then
/// closes the end screen and any interstitial that follows, which brings the start screen back.
/// </summary>
public sealed class ScreenPilot : Component
{
    /// <summary>Seconds the pilot looks at a screen before it presses.</summary>
    public const float Pause = 1.5f;

    public GameOverUI gameOver = null!;
    public Button endClose = null!;
    public AdOverlay? overlay;

    private bool continued;
    private bool closedEnd;
    private float looked;

    public static void Attach(SceneObject on, GameOverUI gameOver, EndUI end, FullScreenAdUI advert)
    {
        var pilot = on.AddComponent<ScreenPilot>();
        pilot.gameOver = gameOver;
        pilot.endClose = end.GetComponentInChildren<Button>()!;
        pilot.overlay = advert.Host.Services.Get<AdOverlay>();
    }

    protected override void Update()
    {
        if (overlay?.FullScreen != null)
        {
            if (overlay.Watched && Looked()) overlay.Close();
        }
        else if (gameOver.IsActiveAndEnabled)
        {
            if (!continued && gameOver.buttonWatchAd.CanInteract && Looked())
            {
                continued = true;
                gameOver.buttonWatchAd.Press();
            }
        }
        else if (!closedEnd && endClose.IsActiveAndEnabled)
        {
            if (!Looked()) return;
            closedEnd = true;
            endClose.Press();
        }
        else looked = 0;
    }

    private bool Looked()
    {
        looked += Time.DeltaTime;
        if (looked < Pause) return false;
        looked = 0;
        return true;
    }
}
