using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Play;

/// <summary>
/// Adds a run's pickups, shots and powerups to the process's totals. Cash and cash boxes come from the pickup channels;
/// gold from the gold channel's rises while the world moves, which only gold boxes make (free gold and prizes come on
/// the screens, with the world still); kills from the round's kill count; rounds fired from the falls of the
/// ammunition channel (a gun taken up raises it with a full load); deaths from the game-over channel. Powerups raise
/// nothing when switched on, so their flags are watched, and each counts once per game scene, which is one run.
/// The runner's own counts (presses he kept, lane changes) are read off him as they grow.
/// </summary>
public sealed class RunTally : Component
{
    public RunTotals totals = null!;
    public PowerupData protection = null!;
    public PowerupData cashBooster = null!;

    private long distanceBefore;

    private int gold;
    private int rounds;
    private int kills;
    private bool protectionSeen;
    private bool cashBoosterSeen;
    private Runner? runner;
    private int heldSeen;
    private int lanesSeen;

    /// <summary>Adds the tally to the scene, bound to the channels it counts.</summary>
    public static void Attach(SceneObject on, RunTotals totals, GameAssets assets)
    {
        var tally = on.AddComponent<RunTally>();
        tally.totals = totals;
        tally.protection = assets.Protection;
        tally.cashBooster = assets.CashBooster;
        Bind.Listen(on, assets.CollectCash, tally.OnCashCollected);
        Bind.Listen(on, assets.PickupCashBox, tally.OnBoxCollected);
        Bind.Listen(on, assets.GoldChanged, tally.OnGoldChanged);
        Bind.Listen(on, assets.AmmoChanged, tally.OnAmmoChanged);
        Bind.Listen(on, assets.KillsChanged, tally.OnKillsChanged);
        Bind.Listen(on, assets.Zombies.Met, met => totals.ZombiesMet += met);
        Bind.Listen(on, assets.PickupWeaponBox, tally.OnWeaponBoxCollected);
        Bind.Listen(on, assets.DistanceChanged, tally.OnDistanceChanged);
        Bind.Listen(on, assets.UIGameOver, tally.OnGameOver);
    }

    public void OnCashCollected(int amount) => totals.Cash += amount;

    public void OnBoxCollected(int count) => totals.Boxes += count;

    public void OnWeaponBoxCollected(int count) => totals.WeaponBoxes += count;

    public void OnGameOver(SceneObject runner) => totals.Deaths++;

    /// <summary>The round's distance, on top of what earlier runs of the process covered.</summary>
    public void OnDistanceChanged(int inRound) => totals.Distance = distanceBefore + inRound;

    /// <summary>The round's count only grows; a new round starts it again from nothing.</summary>
    public void OnKillsChanged(int inRound)
    {
        if (inRound > kills) totals.Kills += inRound - kills;
        kills = inRound;
    }

    public void OnAmmoChanged(int left)
    {
        if (left < rounds) totals.Shots += rounds - left;
        rounds = left;
    }

    public void OnGoldChanged(int total)
    {
        if (total > gold && GameManager.Instance != null && GameManager.MoveSpeed > 0)
        {
            totals.Gold += total - gold;
            totals.Boxes++;
        }
        gold = total;
    }

    protected override void Awake() => gold = PlayerData.Gold;

    protected override void Start()
    {
        distanceBefore = totals.Distance;
        runner = SceneObject.FindWithTag(Tags.Player)?.GetComponent<Runner>();
    }

    protected override void Update()
    {
        if (!protectionSeen && protection.IsActive)
        {
            protectionSeen = true;
            totals.ProtectionRuns++;
        }
        if (!cashBoosterSeen && cashBooster.IsActive)
        {
            cashBoosterSeen = true;
            totals.CashBoosterRuns++;
        }
        if (runner == null) return;
        totals.InputsHeld += runner.PressesHeld - heldSeen;
        totals.LaneChanges += runner.LaneChanges - lanesSeen;
        heldSeen = runner.PressesHeld;
        lanesSeen = runner.LaneChanges;
    }
}
