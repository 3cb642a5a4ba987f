using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.Services.Ads.Local;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The start screen: the start panel with tap to start, and the panels it opens. Each panel has an animator with
/// "Show" and "Hide"; a panel is switched on before it shows and off a second after it hides, so its hide clip plays,
/// and it takes presses only while it shows or comes in. The back key goes back one level: from a panel to the start
/// panel (from the achievements opened on the leaderboard to the leaderboard first), and from the start panel to the
/// quit card, whose own back key or Stay closes it again.
/// </summary>
public sealed class StartUI : Component
{
    public const float HideSeconds = 1;

    public static readonly int Hide = Animator.StringToHash(PanelClips.Hide);
    public static readonly int Show = Animator.StringToHash(PanelClips.Show);

    public Animator startAnimator = null!;
    public Animator? shopAnimator;
    public Animator optionsAnimator = null!;
    public Animator statisticsAnimator = null!;
    public Animator? missionsAnimator;
    public Animator? leaderboardAnimator;
    public Animator? achievementsAnimator;

    /// <summary>The "Quit Tarnwick?" card over the start panel; only its Quit button leaves the game.</summary>
    public Animator? quitAnimator;
    public StatisticsUI statistics = null!;
    public Label bestScore = null!;
    public SceneObject? virtualControls;
    public FreeCash? freeCashUI;
    public ButtonMissions? buttonMissions;
    public Button tapToStart = null!;

    /// <summary>The daily run's best today, on its button.</summary>
    public Label? dailyBest;

    /// <summary>Covers the screen and reloads the scene for the daily run.</summary>
    public FadeUI? fade;
    public LevelEvent levelEvent = null!;
    public PowerupData[] powerups = [];
    public State currentState = State.Start;

    /// <summary>The scene's music; the start screen asks for the menu track whenever it opens.</summary>
    public MusicSelecter? music;

    public enum State
    {
        Start = 0,
        Shop = 1,
        Options = 2,
        Statistics = 3,
        Missions = 4,
        None = 5,
        Leaderboard = 6,
        Achievements = 7,
        Quitting = 8,
    }

    private AdOverlay? overlay;
    private bool advertUp;
    private bool achievementsFromLeaderboard;
    private bool startDaily;

    public void StartGame()
    {
        foreach (var powerup in powerups) powerup.Deactivate();
        currentState = State.None;
        tapToStart.Interactable = false;
        StartRoutine(DeactivateUI(SceneObject));
        Trigger(startAnimator, Hide);
        levelEvent.Raise(LevelEvents.LevelStarted);
        DaruruDod.Instance.DestroyBanner();
        if (PlayerData.ControlsType == ControlsType.Virtual) virtualControls?.SetActive(true);
    }

    /// <summary>
    /// The daily run: the scene is dealt again from the day's seed and the run starts as soon as it is up, so nothing
    /// the player did before changes the streets.
    /// </summary>
    public void StartDaily()
    {
        if (currentState != State.Start || fade == null) return;
        currentState = State.None;
        tapToStart.Interactable = false;
        RunStreets.Current.pendingDaily = DailyRun.Today;
        Trigger(startAnimator, Hide);
        fade.FadeIn(true);
    }

    /// <summary>Back one level: to the start panel from any panel, to the leaderboard from its achievements, to the quit card from the start panel and back from it.</summary>
    public void OpenStart()
    {
        switch (currentState)
        {
            case State.Start:
                OpenQuit();
                return;
            case State.Quitting:
                StayInGame();
                return;
            case State.Achievements when achievementsFromLeaderboard:
                Close(achievementsAnimator);
                OpenPanel(leaderboardAnimator, State.Leaderboard);
                return;
            case State.Shop: Close(shopAnimator); break;
            case State.Options: Close(optionsAnimator); break;
            case State.Statistics: Close(statisticsAnimator); break;
            case State.Missions: Close(missionsAnimator); break;
            case State.Leaderboard: Close(leaderboardAnimator); break;
            case State.Achievements: Close(achievementsAnimator); break;
        }
        freeCashUI?.Refresh();
        buttonMissions?.Refresh();
        currentState = State.Start;
        Open(startAnimator);
        DaruruDod.Instance.LoadBanner();
    }

    public void OpenShop()
    {
        if (shopAnimator == null) return;
        DaruruDod.Instance.HideBanner();
        shopAnimator.SceneObject.SetActive(true);
        currentState = State.Shop;
        Trigger(startAnimator, Hide);
        Open(shopAnimator);
    }

    public void OpenOptions()
    {
        optionsAnimator.SceneObject.SetActive(true);
        currentState = State.Options;
        Trigger(startAnimator, Hide);
        Open(optionsAnimator);
        DaruruDod.Instance.HideBanner();
    }

    public void OpenStatistics()
    {
        statisticsAnimator.SceneObject.SetActive(true);
        currentState = State.Statistics;
        Trigger(startAnimator, Hide);
        statistics.Open();
        Open(statisticsAnimator);
        DaruruDod.Instance.HideBanner();
    }

    public void OpenMissions()
    {
        if (missionsAnimator == null) return;
        missionsAnimator.SceneObject.SetActive(true);
        currentState = State.Missions;
        Trigger(startAnimator, Hide);
        Open(missionsAnimator);
        DaruruDod.Instance.HideBanner();
    }

    public void OpenLeaderboard() => OpenPanel(leaderboardAnimator, State.Leaderboard);

    /// <summary>From the leaderboard panel too, which it then replaces until the back key brings it back.</summary>
    public void OpenAchievements()
    {
        if (currentState is State.None or State.Quitting) return;
        achievementsFromLeaderboard = currentState == State.Leaderboard;
        if (achievementsFromLeaderboard) Close(leaderboardAnimator);
        OpenPanel(achievementsAnimator, State.Achievements);
    }

    /// <summary>The quit card's Quit button: the one way out of the game from the start screen.</summary>
    public void QuitGame()
    {
        if (currentState == State.Quitting) Host.Quit();
    }

    /// <summary>The quit card's Stay button: the card goes and the start panel is back under the player's hand.</summary>
    public void StayInGame()
    {
        if (currentState != State.Quitting) return;
        currentState = State.Start;
        Close(quitAnimator);
        Host.Rendering.UI.Focus(tapToStart);
    }

    protected override void Start()
    {
        Open(startAnimator);
        bestScore.SetNumber(PlayerData.BestScore);
        dailyBest?.SetNumber(DailyRun.BestOf(DailyRun.Today));
        StartRoutine(CountWhenSettled());
        overlay = Host.Services.Get<AdOverlay>();
        // the player chose the daily run before the scene came: it starts at the first frame, once all is set up
        startDaily = RunStreets.Current.Daily != null;
        if (!startDaily) DaruruDod.Instance.LoadBanner();
    }

    protected override void OnEnable() => music?.PlayMusicMenu();

    protected override void Update()
    {
        if (startDaily)
        {
            startDaily = false;
            StartGame();
            return;
        }
        // once a run has started the back key is the pause panel's; while an advert is up, or in the frame it was
        // closed by this very key, it is the advert's
        var advert = advertUp || overlay?.FullScreen != null;
        if (currentState != State.None && !advert && Host.Input.BackPressed) OpenStart();
    }

    protected override void LateUpdate() => advertUp = overlay?.FullScreen != null;

    private void OpenQuit()
    {
        if (quitAnimator == null) return;
        quitAnimator.SceneObject.SetActive(true);
        currentState = State.Quitting;
        Open(quitAnimator);
        // the card came from a key or a pad's button: its Stay shows its focus, so the next Enter stays
        if (quitAnimator.GetComponent<PanelFocus>()?.first is { } stay) Host.Rendering.UI.Focus(stay, show: true);
    }

    private void OpenPanel(Animator? panel, State state)
    {
        if (panel == null || currentState is State.None or State.Quitting) return;
        panel.SceneObject.SetActive(true);
        currentState = state;
        Trigger(startAnimator, Hide);
        Open(panel);
        DaruruDod.Instance.HideBanner();
    }

    private void Open(Animator panel)
    {
        // a panel closed less than a second ago is back: its switching off must not hide it from the player
        StopRoutine(OffLater(panel));
        Trigger(panel, Show);
        if (panel.GetComponent<PanelFocus>()?.first is { } first) Host.Rendering.UI.Focus(first);
    }

    private void Close(Animator? panel)
    {
        if (panel == null) return;
        Trigger(panel, Hide);
        StartRoutine(DeactivateUI(panel.SceneObject), OffLater(panel));
    }

    /// <summary>
    /// Sets show or hide and clears the other: with both pending the animator plays them in its own order, and a
    /// panel could end hidden while it is the one the player is on.
    /// </summary>
    private static void Trigger(Animator panel, int trigger)
    {
        panel.ResetTrigger(trigger == Show ? Hide : Show);
        panel.SetTrigger(trigger);
        // a panel on its way out takes no press: a second quick tap would open another panel over the one coming in
        if (panel.GetComponent<CanvasGroup>() is { } group) group.Interactable = trigger == Show;
    }

    private static string OffLater(Animator panel) => "off " + panel.SceneObject.Name;

    /// <summary>The census half a second in: the new scene's bodies are in the physics world and no panel is open yet.</summary>
    private IEnumerator CountWhenSettled()
    {
        yield return new WaitForSeconds(CensusAfterSeconds);
        Host.Log.Info(Census.Line(Host));
    }

    private const float CensusAfterSeconds = 0.5f;

    private static IEnumerator DeactivateUI(SceneObject panel)
    {
        yield return new WaitForSeconds(HideSeconds);
        panel.SetActive(false);
    }
}
