using Engine.Animation;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The end of a run: its kills, distance, cash and score, marked when the score beat the best before it; the
/// statistics stored and sent once; closing it shows an interstitial when one is ready and then reloads the game scene.
/// </summary>
public sealed class EndUI : Component
{
    public const int PointsPerKill = 10;

    public static readonly int ShowKey = Animator.StringToHash("Show");
    public static readonly int HideKey = Animator.StringToHash("Hide");

    public Label score = null!;
    public Label kills = null!;
    public Label distance = null!;
    public PlayerData playerData = null!;
    public FadeUI fadeUI = null!;
    public LevelEvent levelEvent = null!;
    public Animator? animator;

    /// <summary>The cash the run earned.</summary>
    public Label? cash;

    /// <summary>Shown when the run's score beat the stored best.</summary>
    public SceneObject? newBest;

    /// <summary>Points a run made.</summary>
    public static int Score(int distanceInRound, int killsInRound) => distanceInRound + PointsPerKill * killsInRound;

    public void Hide()
    {
        animator?.SetTrigger(HideKey);
        var ads = DaruruDod.Instance;
        if (ads.IsInterstitialLoaded()) ads.ShowInterstitial();
        else fadeUI.FadeIn(true);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        DaruruDod.Instance.interstitialClosed = new CallbackList();
        DaruruDod.Instance.interstitialClosed.AddListener(OnAdClosed);
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        var killsInRound = playerData.KillsInRound;
        var distanceInRound = PlayerData.DistanceInRound;
        kills.SetNumber(killsInRound);
        distance.SetNumber(distanceInRound);
        cash?.SetNumber(playerData.CashInRound);
        var bestBefore = PlayerData.BestScore;
        var points = playerData.StoreRound();
        if (RunStreets.Current.Daily is { } day) DailyRun.Finish(day, points);
        score.SetNumber(points);
        newBest?.SetActive(points > bestBefore);
        animator?.SetTrigger(ShowKey);
        DirizeVudevaroz.LogZombieKilledInRoundEvent(killsInRound);
        DirizeVudevaroz.LogDistanceInRoundEvent(distanceInRound);
        DirizeVudevaroz.LogCashInRoundEvent(playerData.CashInRound);
        levelEvent.Raise(LevelEvents.LevelEnded);
    }

    private void OnAdClosed() => fadeUI.FadeIn(true);
}
