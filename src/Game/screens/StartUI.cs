using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The start screen: the start panel with tap to start, and the panels it opens. Each panel has an animator with
/// "Show" and "Hide"; a panel is switched on before it shows and off a second after it hides, so its hide clip plays.
/// The back key leads back to the start panel, and from the start panel out of the game.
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
    public StatisticsUI statistics = null!;
    public Label bestScore = null!;
    public SceneObject? virtualControls;
    public FreeCash? freeCashUI;
    public ButtonMissions? buttonMissions;
    public Button tapToStart = null!;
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
    }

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

    /// <summary>Back to the start panel from any panel; on the start panel itself, out of the game.</summary>
    public void OpenStart()
    {
        switch (currentState)
        {
            case State.Start:
                Host.Quit();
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

    /// <summary>From the leaderboard panel too, which it then replaces.</summary>
    public void OpenAchievements()
    {
        if (currentState == State.Leaderboard) Close(leaderboardAnimator);
        OpenPanel(achievementsAnimator, State.Achievements);
    }

    protected override void Start()
    {
        Open(startAnimator);
        bestScore.SetNumber(PlayerData.BestScore);
        DaruruDod.Instance.LoadBanner();
        StartRoutine(CountWhenSettled());
    }

    protected override void OnEnable() => music?.PlayMusicMenu();

    protected override void Update()
    {
        // once a run has started the back key is the pause panel's
        if (currentState != State.None && Host.Input.BackPressed) OpenStart();
    }

    private void OpenPanel(Animator? panel, State state)
    {
        if (panel == null || currentState == State.None) return;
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
