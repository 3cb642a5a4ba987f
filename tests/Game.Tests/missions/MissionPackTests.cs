/*
 * Checks how MissionsData picks the current pack from an ordered list, and how completion and the
 * prize mark, both kept in preferences, move it on. All nine missions listen to one integer event,
 * so the number of its listeners shows which pack is switched on. GetActivePack does more than
 * look up: it also activates the missions of the pack it returns, so tests call it before they
 * raise counts.
 */
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>Packs in order: the current one, its keys, its marks, and the prize taken once.</summary>
public sealed class MissionPackTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly IntegerEvent counts;
    private readonly LevelEvent level;
    private readonly MissionsData data;

    public MissionPackTests()
    {
        counts = game.Load(new IntegerEvent { name = "Counts" });
        level = game.Load(new LevelEvent { name = "Level" });
        data = game.Load(new MissionsData { name = "Missions", missionPacks = [Pack("m1"), Pack("m2"), Pack("m3")] });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The prefix keeps mission names distinct between packs, which matters because the preference
    /// keys are built from them. With a target of 1 everywhere, a single Raise(1) completes all
    /// three missions.
    /// </summary>
    private MissionPack Pack(string prefix) => new()
    {
        mission1 = Mission(prefix + "a"),
        mission2 = Mission(prefix + "b"),
        mission3 = game.Load(new MissionIntegerOneRound { name = prefix + "c", targetNumber = 1, integerEvent = counts, levelEvent = level }),
        prize = MissionPack.MissionPrize.Gold,
        prizeAmount = 2,
    };

    private MissionInteger Mission(string name) => game.Load(new MissionInteger { name = name, targetNumber = 1, integerEvent = counts });

    [Fact]
    public void ThePrizeKeyJoinsTheThreeNames() =>
        Assert.Equal("mission_m1am1bm1c_prize_taken", data.missionPacks[0].PrizeTakenKey);

    [Fact]
    public void TheFirstPackNotBothDoneAndPaidIsCurrentAndOnlyItsMissionsListen()
    {
        var first = data.GetActivePack()!;
        Assert.Same(data.missionPacks[0], first);
        // Three listeners are one pack's missions; with every pack listening there would be nine.
        Assert.Equal(3, counts.Messages.Count);

        counts.Raise(1);
        Assert.True(first.Completed);
        // completed but unpaid stays current, so the prize can be taken
        Assert.Same(first, data.GetActivePack());

        first.TakePrize();
        // Taking the prize ends the pack's listening at once. The next pack starts only with the
        // following GetActivePack call.
        Assert.Empty(counts.Messages);
        var second = data.GetActivePack()!;
        Assert.Equal(1, data.MissionPackIndex(second));
        Assert.True(second.mission1.Active && second.mission3.Active);
    }

    [Fact]
    public void APrizeTakenBeforeItsMissionsAreDoneKeepsThePackCurrent()
    {
        // Writes the prize mark straight to the store while the missions are still undone: the
        // mark alone does not move the list on.
        Prefs.SetInt(data.missionPacks[0].PrizeTakenKey, 1);
        Assert.Same(data.missionPacks[0], data.GetActivePack());
    }

    [Fact]
    public void WithEveryPackDoneAndPaidThereIsNoneAndNothingListens()
    {
        foreach (var pack in data.missionPacks)
        {
            Prefs.SetInt(pack.PrizeTakenKey, 1);
            foreach (var m in new[] { pack.mission1, pack.mission2, pack.mission3 }) Prefs.SetInt(m.CompletedKey, 1);
        }
        Assert.Null(data.GetActivePack());
        Assert.Empty(counts.Messages);
        Assert.Empty(level.Messages);
    }

    [Fact]
    public void AnyCompletionRaisesThePacksWarningUntilItIsSeen()
    {
        var pack = data.GetActivePack()!;
        Assert.False(pack.ProgressWarning);
        // This completes all three missions, so DisableWarnings has three marks to clear before
        // the pack's own warning goes out.
        counts.Raise(1);
        Assert.True(pack.ProgressWarning);
        pack.DisableWarnings();
        Assert.False(pack.ProgressWarning);
    }
}
