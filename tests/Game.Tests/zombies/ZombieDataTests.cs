/*
 * Tests when a ZombieData pays for a kill and how the payment arrives. Some tests call IsReady
 * directly, one call standing for one kill; others put a ZombieRag into the scene and step frames,
 * so that the delays, the effect, the cash and the event run as in play. Reward builds the data
 * under test and connects it to the player data, booster and event loaded by the constructor.
 * IsReady moves the count of kills on, so the number and order of calls decide every result.
 */
using Engine.Logging;
using tarnwick;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>The kill reward: which kills pay, how much with and without the booster, when, and the amount shown.</summary>
public sealed class ZombieDataTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PlayerData playerData;
    private readonly PowerupData booster;
    private readonly IntegerEvent collected;

    public ZombieDataTests()
    {
        // These three must be loaded before Reward is called, because it hands the references on
        // to the data it creates.
        playerData = game.LoadPlayerData();
        booster = game.Load(new PowerupData { name = "cash_booster" });
        collected = game.Load(new IntegerEvent { name = "Collect Cash" });
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int, int[]> Sequences => new()
    {
        // smallest and largest gap, then which of the first nine kills pay
        { 2, 2, [1, 3, 5, 7, 9] },
        { 3, 3, [1, 4, 7] },
        { 1, 1, [1, 2, 3, 4, 5, 6, 7, 8, 9] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void TheFirstKillAfterLoadingPays_ThenEveryGapthKill(int minGap, int maxGap, int[] paying)
    {
        var reward = Reward(minGap, maxGap);

        // Where serves as the loop over kills: each number is kept if the call made for it pays.
        // ToArray runs the calls exactly once; evaluating the query again would advance the reward
        // further. With a gap of 3 the kept numbers are 1, 4 and 7.
        var paid = Enumerable.Range(1, 9).Where(_ => reward.IsReady()).ToArray();

        Assert.Equal(paying, paid);
    }

    [Fact]
    public void RandomGapsRunFromTheSmallestToTheLargestBothIncluded_AndReloadingStartsOver()
    {
        var reward = Reward(2, 5);
        // Even if every gap were 5, 400 kills give 79 gaps, so all four lengths are practically
        // certain to turn up.
        var paid = Enumerable.Range(1, 400).Where(_ => reward.IsReady()).ToArray();
        // Pairs each paying kill with the next one: kills 1, 3 and 8 would give the gaps 2 and 5.
        var gaps = paid.Zip(paid.Skip(1), (a, b) => b - a).Distinct().Order();

        Assert.Equal([2, 3, 4, 5], gaps);
        reward.IsReady();
        game.Host.Assets.Reload(reward);
        Assert.True(reward.IsReady());
    }

    /// <summary>
    /// The boosted amount is rounded down: 5 and a half more is 7.5, paid as 7, while 10 gives an
    /// exact 15.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(5, true, 7)]
    [InlineData(10, true, 15)]
    public void APayingKillAddsTheCashAfterItsDelay_HalfAgainWithTheBooster_AndShowsItOverTheDeadZombie(int cash, bool boosted, int amount)
    {
        if (boosted)
        {
            booster.Add(1);
            booster.Use();
        }
        var reward = Reward(2, 2, cash);
        // At sixty frames a second the effect is due after 15 frames and the cash after 30. The
        // checks after 10, 20 and 32 frames fall before both, between them and after both.
        reward.cashDelay = 0.5f;
        reward.cashEffectDelay = 0.25f;
        reward.cashEffectTemplate = ObjectTemplate.Of("cash fx", root => root.AddComponent<CashFx>());
        var amounts = Recorder<int>.On(collected);
        var dead = new SceneObject("Dead Zombie");
        dead.Transform.Position = new Vector3(1, 0, 9);
        var rag = dead.AddComponent<ZombieRag>();
        // The data is assigned after the component is added, but before any frame runs, so the rag
        // has it when it starts.
        rag.zombieData = reward;

        game.RunFrames(10);
        Assert.Null(dead.Transform.Find("cash fx"));
        Assert.Equal(0, PlayerData.Cash);
        game.RunFrames(10);
        var fx = dead.Transform.Find("cash fx")!;
        Assert.Equal(new Vector3(1, 0, 9), fx.Position);
        Assert.Equal(0, PlayerData.Cash);
        game.RunFrames(12);

        Assert.Equal(amount, PlayerData.Cash);
        Assert.Equal([amount], amounts.Values);
        // the next kill is the gap's first: it pays nothing
        new SceneObject("Another").AddComponent<ZombieRag>().zombieData = reward;
        // Forty frames exceed the half second of delay, so unchanged cash means no payment and not
        // one still to come.
        game.RunFrames(40);
        Assert.Equal(amount, PlayerData.Cash);
    }

    [Fact]
    public void WithoutACashEffectTheCashIsStillPaid_WithoutItsReferencesTheKillOnlyCounts()
    {
        var reward = Reward(2, 2);
        new SceneObject("Dead").AddComponent<ZombieRag>().zombieData = reward;
        game.RunFrames(2);
        Assert.Equal(5, PlayerData.Cash);

        // With a gap of 1 every kill would pay, so the cash staying at 5 can only be due to the
        // missing event.
        var broken = Reward(1, 1);
        broken.collectCashEvent = null;
        new SceneObject("Dead").AddComponent<ZombieRag>().zombieData = broken;
        game.RunFrames(2);
        Assert.Equal(5, PlayerData.Cash);
        Assert.Contains((LogLevel.Error, "Zombie Reward (ZombieData): playerData, collectCashEvent and cashBoosterPowerup must be set!"), game.Host.Log.Captured);
    }

    /// <summary>
    /// Each call makes separate data with its own count of kills, so the first kill on it pays
    /// whatever earlier rewards did.
    /// </summary>
    private ZombieData Reward(int minGap, int maxGap, int cash = 5) => game.Load(new ZombieData
    {
        name = "Zombie Reward",
        cash = cash,
        minGap = minGap,
        maxGap = maxGap,
        playerData = playerData,
        collectCashEvent = collected,
        cashBoosterPowerup = booster,
    });
}
