using Engine.Logging;
using Engine.Preferences;
using Vessiq.Game.SocialCenter;

namespace tarnwick;

/// <summary>
/// The player's currencies and statistics, read from and written to the preference store on every access, the
/// counters of the current round, and the channels that report their changes. Each change is stored before it is
/// raised, so a missing channel never loses a value.
/// </summary>
public sealed class PlayerData : DataAsset
{
    /// <summary>The leaderboard that receives the best score.</summary>
    public const string BestScoreLeaderboardId = "best_score";

    private const string CashKey = "cash_pref";
    private const string GoldKey = "gold_pref";
    private const string KillsKey = "kills_pref";
    private const string MaxDistanceKey = "max_distance_pref";
    private const string TotalDistanceKey = "total_distance_pref";
    private const string BestScoreKey = "best_score_pref";
    private const string TimePlayedKey = "time_played_pref";
    private const string ControlsTypeKey = "controls_type_pref";

    /// <summary>Net cash change of the current round.</summary>
    public int CashInRound { get; private set; }

    public IntegerEvent? cashChangedEvent;

    public IntegerEvent? goldChangedEvent;

    public int KillsInRound { get; private set; }

    public IntegerEvent? killsChangedEvent;

    public IntegerEvent? distanceChangedEvent;

    /// <summary>Whole metres run in the current round; one value for the whole game.</summary>
    public static int DistanceInRound
    {
        get => HostState.Of<RoundDistance>().metres;
        private set => HostState.Of<RoundDistance>().metres = value;
    }

    public static int Cash => Count(CashKey);

    public static int Gold => Count(GoldKey);

    public static int OverallKills => Count(KillsKey);

    public static int MaxDistance => Count(MaxDistanceKey);

    public static int TotalDistance => Count(TotalDistanceKey);

    public static int BestScore => Count(BestScoreKey);

    /// <summary>Seconds run over all rounds.</summary>
    public static float TimePlayed => Prefs.GetFloat(TimePlayedKey, 0);

    public static ControlsType ControlsType => Prefs.GetInt(ControlsTypeKey, 0) != 0 ? ControlsType.Virtual : ControlsType.Swipe;

    /// <summary>The only way cash changes; spending passes a negative amount.</summary>
    public void AddCash(int amount)
    {
        CashInRound = (int)Math.Clamp((long)CashInRound + amount, int.MinValue, int.MaxValue);
        Prefs.SetInt(CashKey, StoredCounter.Add(Cash, amount));
        RaiseChange(cashChangedEvent, nameof(cashChangedEvent), Cash);
    }

    /// <summary>
    /// Takes the price and makes the stored change of <paramref name="give"/> in one commit, and only once both are on disk
    /// says so in the log, so a purchase the player is shown as done survives the game being killed. False when the cash is short
    /// or <paramref name="fits"/> says the item would not fit (a stock at its largest count), and then nothing is taken.
    /// </summary>
    public bool Buy(string item, int price, Action give, bool fits = true)
    {
        if (Cash < price || !fits) return false;
        AddCash(-price);
        give();
        if (Prefs.Save()) Log.Info($"Bought the {item} for {price} cash; {Cash} cash left.");
        return true;
    }

    public void AddGold(int amount)
    {
        Prefs.SetInt(GoldKey, StoredCounter.Add(Gold, amount));
        RaiseChange(goldChangedEvent, nameof(goldChangedEvent), Gold);
    }

    /// <summary>Counts kills overall and in the round; the channel hears the round's count.</summary>
    public void AddKills(int amount)
    {
        Prefs.SetInt(KillsKey, StoredCounter.Add(OverallKills, amount));
        KillsInRound = StoredCounter.Add(KillsInRound, amount);
        RaiseChange(killsChangedEvent, nameof(killsChangedEvent), KillsInRound);
    }

    /// <summary>Takes the round's distance so far and keeps the longest one.</summary>
    public void UpdateDistance(int amount)
    {
        if (MaxDistance < amount) Prefs.SetInt(MaxDistanceKey, amount);
        DistanceInRound = amount;
        RaiseChange(distanceChangedEvent, nameof(distanceChangedEvent), DistanceInRound);
    }

    /// <summary>
    /// Adds the round, as far as it went, to the stored figures: its score to the best, its time and distance to the
    /// totals. Returns its score.
    /// </summary>
    public int StoreRound()
    {
        var points = EndUI.Score(DistanceInRound, KillsInRound);
        UpdateBestScore(points);
        var runner = SceneObject.FindWithTag(Tags.Player)?.GetComponent<Runner>();
        if (runner != null) UpdateTimePlayed(runner.TimeTraveled);
        UpdateTotalDistance(DistanceInRound);
        return points;
    }

    public void ResetRoundData()
    {
        KillsInRound = 0;
        DistanceInRound = 0;
        CashInRound = 0;
    }

    public static void UpdateTotalDistance(int amount) => Prefs.SetInt(TotalDistanceKey, StoredCounter.Add(TotalDistance, amount));

    /// <summary>Keeps the best score and reports it to the leaderboard, also when this score did not beat it.</summary>
    public static void UpdateBestScore(int amount)
    {
        if (BestScore < amount) Prefs.SetInt(BestScoreKey, amount);
        SocialCenterManager.SetResultToLeaderboard(BestScoreLeaderboardId, BestScore, null);
    }

    public static void UpdateTimePlayed(float amount) => Prefs.SetFloat(TimePlayedKey, TimePlayed + amount);

    public static void SetControlsType(ControlsType t) => Prefs.SetInt(ControlsTypeKey, t != ControlsType.Swipe ? 1 : 0);

    protected override void OnLoad()
    {
        CashInRound = 0;
        KillsInRound = 0;
    }

    // a file mended by hand, or left by a game whose counts wrapped, may hold a negative count: it stands for none
    private static int Count(string key) => Math.Max(0, Prefs.GetInt(key, 0));

    private static void RaiseChange(IntegerEvent? channel, string channelName, int value)
    {
        if (channel == null)
        {
            Log.Error("PlayerData: " + channelName + " is not set.");
            return;
        }
        channel.Raise(value);
    }

    private sealed class RoundDistance
    {
        public int metres;
    }
}
