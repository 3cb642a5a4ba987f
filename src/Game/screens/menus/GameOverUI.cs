/*
 * Runs the continue countdown each time its object is enabled, and leaves by one of two ways: Hide
 * turns on the end screen, SafetyRestartCoroutine puts the run back under a covering fade. Both
 * choices clear active first, which freezes the countdown in Update. Paying starts the restart
 * directly, while an advert answers through callbacks: the prize only sets safetyRestart, and
 * closing decides between restart and end.
 */
using System.Collections;
using Engine.Routines;
using Engine.UI;
using static tarnwick.DaruruDod;

namespace tarnwick;

/// <summary>
/// After a death: a short countdown in which the run can go on, by watching an extra-life advert or by paying gold
/// (the price doubles with each paid continue); when it runs out the end screen takes over.
/// </summary>
public sealed class GameOverUI : Component
{
    /// <summary>
    /// The price of the next paid continue, overwritten after each payment: 1, 2, 4 with the
    /// defaults.
    /// </summary>
    public int startingRestartPrice = 1;
    public int nextRestartPriceMultiplier = 2;
    public float timeToClose = 5;
    public float delayTimerStart = 1;
    public Button buttonWatchAd = null!;
    public Button buttonPay = null!;
    public Label buttonPayText = null!;
    public Slider slider = null!;

    /// <summary>The whole seconds left beside the bar (5, 4, 3 ...), for a player who reads the number, not the bar.</summary>
    public Label secondsLeft = null!;
    public SceneObject? virtualControls;
    public SceneObjectEvent safetyRestartEvent = null!;
    public PlayerData playerData = null!;
    public SceneObject endUI = null!;
    public FadeUI fadeUI = null!;
    public float timer;
    public float delayTimer;
    public bool active;
    public bool safetyRestart;

    private DaruruDod? ads;
    private Action? adPrize;
    private Action? adClosed;
    private Action? adFailed;

    public void AdSafetyRestart()
    {
        active = false;
        ads?.Show(AdType.ExtraLive);
    }

    public void PaySafetyRestart()
    {
        if (PlayerData.Gold < startingRestartPrice) return;
        active = false;
        playerData.AddGold(-startingRestartPrice);
        startingRestartPrice *= nextRestartPriceMultiplier;
        StartRoutine(SafetyRestartCoroutine(), nameof(SafetyRestartCoroutine));
    }

    protected override void OnEnable()
    {
        // Runs on the first enable only, so later deaths don't add the listeners again; the
        // delegates are kept so OnDestroy removes the same ones.
        if (ads == null)
        {
            ads = DaruruDod.Instance;
            adPrize = AdPrize;
            adClosed = AdClosed;
            adFailed = AdFailed;
            ads.extraLiveAction.AddListener(adPrize);
            ads.extraLiveActionClosed.AddListener(adClosed);
            ads.extraLiveActionFailed.AddListener(adFailed);
            buttonPayText.SetNumber(startingRestartPrice);
        }
        Show();
    }

    protected override void Update()
    {
        if (!active) return;
        // The bar holds full until this delay is spent, so by default the end screen comes about 6
        // seconds after opening.
        if (delayTimer > 0)
        {
            delayTimer -= Time.DeltaTime;
            return;
        }
        if (timer <= 0) return;
        timer = MathF.Max(timer - Time.DeltaTime, 0);
        slider.Value = timer;
        // Rounding up keeps 1 showing until the time is really out: 4.2 reads 5, 0.1 reads 1.
        secondsLeft.SetNumber((int)MathF.Ceiling(timer));
        // The exact comparison works because Max above stops the timer at 0.
        if (timer == 0)
        {
            active = false;
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        if (ads == null) return;
        ads.extraLiveAction.RemoveListener(adPrize!);
        ads.extraLiveActionClosed.RemoveListener(adClosed!);
        ads.extraLiveActionFailed.RemoveListener(adFailed!);
    }

    private void Show()
    {
        slider.Max = timeToClose;
        timer = timeToClose;
        slider.Value = timer;
        secondsLeft.SetNumber((int)MathF.Ceiling(timer));
        active = true;
        delayTimer = delayTimerStart;
        buttonPayText.SetNumber(startingRestartPrice);
        buttonPay.Interactable = PlayerData.Gold >= startingRestartPrice;
        buttonWatchAd.Interactable = ads!.IsRewardedAdLoaded(AdType.ExtraLive);
        if (PlayerData.ControlsType == ControlsType.Virtual) virtualControls?.SetActive(false);
        // Focus goes to the advert button when an advert is loaded, otherwise to paying, even if
        // gold is short.
        Host.Rendering.UI.Focus(buttonWatchAd.Interactable ? buttonWatchAd : buttonPay, show: true);
    }

    private void Hide()
    {
        active = false;
        endUI.SetActive(true);
        SceneObject.SetActive(false);
    }

    private void AdPrize() => safetyRestart = true;

    private void AdClosed() => StartRoutine(HandleAdResult(), nameof(HandleAdResult));

    // the advert never showed: the countdown goes on from where it stopped, and only paying is left
    private void AdFailed()
    {
        // A failure reported after the panel has gone must not restart its countdown.
        if (!IsActiveAndEnabled) return;
        buttonWatchAd.Interactable = false;
        active = true;
    }

    private IEnumerator HandleAdResult()
    {
        // The flag is read at the end of the frame, so a prize raised just after the close in that
        // frame still counts.
        yield return WaitForEndOfFrame.Instance;
        if (safetyRestart) StartRoutine(SafetyRestartCoroutine(), nameof(SafetyRestartCoroutine));
        else Hide();
    }

    private IEnumerator SafetyRestartCoroutine()
    {
        fadeUI.FadeIn(false);
        // The restart is raised only once the overlay's fade-in time has passed, which hides the
        // change.
        yield return new WaitForSeconds(fadeUI.FadeInDuration);
        timer = 0;
        active = false;
        slider.Value = 0;
        secondsLeft.SetNumber(0);
        delayTimer = 0;
        safetyRestartEvent.Raise(SceneObject);
        // Cleared so that the next advert closed without a prize ends the run.
        safetyRestart = false;
        SceneObject.SetActive(false);
        fadeUI.FadeOut();
        if (PlayerData.ControlsType == ControlsType.Virtual) virtualControls?.SetActive(true);
    }
}
