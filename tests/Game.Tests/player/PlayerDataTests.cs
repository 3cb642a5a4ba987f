/*
 * Checks the player's stored totals, round counters and controls setting. A typical test seeds a
 * preference key, calls a PlayerData method, then compares the store with the values heard on the
 * matching event channel. The totals are static members over the current game's preferences, while
 * the round's cash and kills belong to the loaded asset and the round's distance to the game. The
 * constructor loads the asset first, as the instance methods and channels need it.
 */
using Engine.Logging;
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Player;

public sealed class PlayerDataTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PlayerData data;

    public PlayerDataTests() => data = game.LoadPlayerData();

    public void Dispose() => game.Dispose();

    [Fact]
    public void NothingStored_ReadsZeroAndSwipe()
    {
        Assert.Equal((0, 0, 0, 0, 0, 0, 0f),
            (PlayerData.Cash, PlayerData.Gold, PlayerData.OverallKills, PlayerData.MaxDistance,
             PlayerData.TotalDistance, PlayerData.BestScore, PlayerData.TimePlayed));
        Assert.Equal(ControlsType.Swipe, PlayerData.ControlsType);
    }

    [Fact]
    public void AddCash_StoresTheNewTotal_CountsItInTheRound_AndRaisesTheTotal()
    {
        Prefs.SetInt("cash_pref", 100);
        var heard = Recorder<int>.On(data.cashChangedEvent!);

        data.AddCash(-30);

        // The stored total goes from 100 to 70 and the channel carries that total, while the round
        // counter keeps the signed change and may go below zero.
        Assert.Equal(70, Prefs.GetInt("cash_pref"));
        Assert.Equal(-30, data.CashInRound);
        Assert.Equal([70], heard.Values);
    }

    [Fact]
    public void AddGold_StoresAndRaisesTheNewTotal()
    {
        Prefs.SetInt("gold_pref", 3);
        var heard = Recorder<int>.On(data.goldChangedEvent!);

        data.AddGold(-1);

        Assert.Equal(2, Prefs.GetInt("gold_pref"));
        Assert.Equal([2], heard.Values);
    }

    [Fact]
    public void AddKills_CountsOverallAndInTheRound_AndRaisesTheRoundCount()
    {
        Prefs.SetInt("kills_pref", 40);
        var heard = Recorder<int>.On(data.killsChangedEvent!);

        data.AddKills(1);
        data.AddKills(1);

        Assert.Equal(42, Prefs.GetInt("kills_pref"));
        Assert.Equal(2, data.KillsInRound);
        // Unlike cash and gold, this channel carries the round's count, 1 then 2, and not the
        // stored totals 41 and 42.
        Assert.Equal([1, 2], heard.Values);
    }

    [Theory]
    [InlineData(150, 120, 150)]
    [InlineData(150, 150, 150)]
    [InlineData(150, 151, 151)]
    public void UpdateDistance_KeepsOnlyAStrictlyLongerMaximum_ButAlwaysTakesTheRoundDistance(int storedMax, int distance, int expectedMax)
    {
        Prefs.SetInt("max_distance_pref", storedMax);
        var heard = Recorder<int>.On(data.distanceChangedEvent!);

        data.UpdateDistance(distance);

        Assert.Equal(expectedMax, Prefs.GetInt("max_distance_pref"));
        Assert.Equal(distance, PlayerData.DistanceInRound);
        // Raised even when the maximum stays: with 150 stored and 120 run, listeners still hear
        // 120.
        Assert.Equal([distance], heard.Values);
    }

    [Theory]
    [InlineData(500, 300, 500)]
    [InlineData(500, 500, 500)]
    [InlineData(500, 501, 501)]
    public void UpdateBestScore_KeepsTheBest(int storedBest, int score, int expectedBest)
    {
        Prefs.SetInt("best_score_pref", storedBest);

        PlayerData.UpdateBestScore(score);

        Assert.Equal(expectedBest, Prefs.GetInt("best_score_pref"));
    }

    [Fact]
    public void RunTotals_AddUpUnderTheirKeys()
    {
        PlayerData.UpdateTotalDistance(120);
        PlayerData.UpdateTotalDistance(30);
        PlayerData.UpdateTimePlayed(1.5f);
        PlayerData.UpdateTimePlayed(2f);

        Assert.Equal(150, Prefs.GetInt("total_distance_pref"));
        Assert.Equal(3.5f, Prefs.GetFloat("time_played_pref"));
    }

    /// <summary>
    /// Sums are held between 0 and int.MaxValue. Adding 1115 to a total 10 below the limit stops at
    /// the limit, 10 - 30 stops at 0, and a negative stored count is taken as 0 before the change,
    /// so one kill gives 1.
    /// </summary>
    public static TheoryData<string, long, Action<PlayerData>, int> Counts => new()
    {
        // key, stored, change, stored after
        { "kills_pref", int.MaxValue, d => d.AddKills(3), int.MaxValue },
        { "gold_pref", int.MaxValue, d => d.AddGold(5), int.MaxValue },
        // a file may hold more than an int, which reads as the largest one
        { "cash_pref", 99_999_999_999, d => d.AddCash(308), int.MaxValue },
        { "total_distance_pref", int.MaxValue - 10L, _ => PlayerData.UpdateTotalDistance(1115), int.MaxValue },
        { "cash_pref", 10, d => d.AddCash(-30), 0 },
        // left by a game whose count wrapped: it stands for none
        { "kills_pref", -2_147_483_645, d => d.AddKills(1), 1 },
    };

    /// <summary>
    /// The value is seeded through a restored snapshot, which can hold a number beyond an int such
    /// as 99,999,999,999.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void StoredCounts_StopAtTheLargestInt_AndNeverGoBelowZero(string key, long stored, Action<PlayerData> change, int after)
    {
        ((SqlitePreferenceStore)game.Host.Preferences).Restore(StoreSnapshot.Empty with { Preferences = [new StoredPreference(key, PreferenceKind.Int, stored, 0, null)] });

        change(data);

        Assert.Equal(after, Prefs.GetInt(key));
    }

    [Fact]
    public void APurchaseWhoseItemWouldNotFit_TakesNoCash()
    {
        Prefs.SetInt("cash_pref", 500);
        var given = 0;

        // The 500 in cash would cover the price of 200, so only fits: false can refuse the
        // purchase. The callback must not run either, or the item would be given for nothing.
        Assert.False(data.Buy("protection", 200, () => given++, fits: false));

        Assert.Equal((500, 0, 0), (PlayerData.Cash, data.CashInRound, given));
    }

    [Theory]
    [InlineData(ControlsType.Virtual, 1)]
    [InlineData(ControlsType.Swipe, 0)]
    public void SetControlsType_StoresOneForAnythingButSwipe(ControlsType type, int stored)
    {
        PlayerData.SetControlsType(type);

        // The default of -1 tells a stored 0, which stands for Swipe, from a key that was never
        // written.
        Assert.Equal(stored, Prefs.GetInt("controls_type_pref", -1));
        Assert.Equal(type, PlayerData.ControlsType);
    }

    [Fact]
    public void ControlsType_ReadsAnyNonZeroValueAsVirtual()
    {
        Prefs.SetInt("controls_type_pref", 7);

        Assert.Equal(ControlsType.Virtual, PlayerData.ControlsType);
    }

    [Fact]
    public void MissingChannel_StillStoresTheValue_AndLogsTheError()
    {
        // A channel left unset must end in a logged error and not an exception, and the cash must
        // still reach the store.
        data.cashChangedEvent = null;

        data.AddCash(5);

        Assert.Equal(5, PlayerData.Cash);
        Assert.Contains((LogLevel.Error, "PlayerData: cashChangedEvent is not set."), game.Host.Log.Captured);
    }

    [Fact]
    public void RoundCounters_ResetTogether_AndTheAssetsOwnOnReload()
    {
        data.AddCash(10);
        data.AddKills(2);
        data.UpdateDistance(80);

        game.Host.Assets.Reload(data);
        // A reload clears only the counters held by the asset. The distance of 80 stays until
        // ResetRoundData, and the stored totals survive both.
        Assert.Equal((0, 0, 80), (data.CashInRound, data.KillsInRound, PlayerData.DistanceInRound));

        data.ResetRoundData();
        Assert.Equal(0, PlayerData.DistanceInRound);
        Assert.Equal((10, 2), (PlayerData.Cash, PlayerData.OverallKills));
    }

    [Fact]
    public void DistanceInRound_IsKeptPerGame()
    {
        data.UpdateDistance(120);

        // MakeCurrent changes which host the static members read until its scope is disposed, so
        // the distance is 0 inside it and 120 again afterwards.
        using var other = new GameHost(new GameHostOptions { Seed = 1 });
        using (other.MakeCurrent())
        {
            Assert.Equal(0, PlayerData.DistanceInRound);
        }
        Assert.Equal(120, PlayerData.DistanceInRound);
    }
}
