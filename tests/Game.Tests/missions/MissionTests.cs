/*
 * Drives missions through the events they listen to and checks progress, completion, warning and
 * announcement. Make builds and activates one of four counting kinds, and Raise sends a value on
 * the event that kind hears, so the theories can treat them alike; the flag mission is set up in
 * its own test. The all-runs kinds keep their count in preferences, the one-run kinds in a
 * progress field that the end of a run clears while the mission is undone.
 */
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>The five mission kinds: what they count, where it is kept, and when they complete.</summary>
public sealed class MissionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly IntegerEvent counts;
    private readonly KillEvent kills;
    private readonly BoolEvent flags;
    private readonly LevelEvent level;
    private readonly StringEvent completed;
    private readonly List<string> announced;

    public MissionTests()
    {
        counts = game.Load(new IntegerEvent { name = "Counts" });
        kills = game.Load(new KillEvent { name = "Kills" });
        flags = game.Load(new BoolEvent { name = "Flags" });
        level = game.Load(new LevelEvent { name = "Level" });
        completed = game.Load(new StringEvent { name = "Completed" });
        // This is the recorder's own list, attached before any mission exists, so it grows with
        // each completion raised later.
        announced = Recorder<string>.On(completed).Values;
    }

    public void Dispose() => game.Dispose();

    public enum Kind { Total, OneRun, Kills, KillsOneRun }

    /// <summary>
    /// The fields are filled before Load and Activate, because activation registers with the events
    /// set here. The name ends up in the preference keys, so two missions in one test need
    /// different names.
    /// </summary>
    private MissionData Make(Kind kind, int target = 10, string name = "m")
    {
        MissionData mission = kind switch
        {
            Kind.Total => new MissionInteger { integerEvent = counts },
            Kind.OneRun => new MissionIntegerOneRound { integerEvent = counts, levelEvent = level },
            Kind.Kills => new MissionKill { killEvent = kills },
            _ => new MissionKillOneRound { killEvent = kills, levelEvent = level },
        };
        mission.name = name;
        mission.description = "do it";
        mission.targetNumber = target;
        mission.missionCompleteEvent = completed;
        game.Load(mission);
        mission.Activate();
        return mission;
    }

    private void Raise(Kind kind, int value)
    {
        if (kind is Kind.Kills or Kind.KillsOneRun) kills.Raise(new KillData(value));
        else counts.Raise(value);
    }

    /// <summary>
    /// The all-runs rows go 4, 8, 12: the third raise passes 10 and completes, and the fourth no
    /// longer counts, so 12 is stored, neither cut to 10 nor raised to 16. The one-run rows reach 6
    /// + 6 = 12 but store nothing.
    /// </summary>
    [Theory]
    [InlineData(Kind.Total, new[] { 4, 4, 4, 4 }, 12, true)]
    [InlineData(Kind.Kills, new[] { 4, 4, 4, 4 }, 12, true)]
    [InlineData(Kind.Total, new[] { 3, 3 }, 6, false)]
    [InlineData(Kind.OneRun, new[] { 6, 6 }, 0, true)]
    [InlineData(Kind.KillsOneRun, new[] { 6, 6 }, 0, true)]
    [InlineData(Kind.OneRun, new[] { 9 }, 0, false)]
    public void CountsTowardTheTargetKeepingOnlyTheAllRunsCountInTheStore(Kind kind, int[] raises, int stored, bool done)
    {
        var mission = Make(kind);
        foreach (var v in raises) Raise(kind, v);

        Assert.Equal(stored, Prefs.GetInt("mission_progress_m_progress"));
        Assert.Equal(done, mission.Completed);
        Assert.Equal(done, mission.ProgressWarning);
        Assert.Equal(done ? ["do it"] : [], announced);
        // A finished one-run count is held at the target, so 12 reads as 10. The one unfinished
        // one-run row stays at 9.
        if (mission is OneRoundMission oneRun) Assert.Equal(done ? 10 : 9, oneRun.progress);
    }

    [Theory]
    [InlineData(Kind.Total, true)]
    [InlineData(Kind.Kills, true)]
    [InlineData(Kind.OneRun, false)]
    [InlineData(Kind.KillsOneRun, false)]
    public void TheEndOfARunClearsOnlyTheOneRunCount(Kind kind, bool completes)
    {
        // 6 + 6 reaches the target of 10 only if the first 6 survives the end of the run; a
        // one-run mission is left with 6.
        var mission = Make(kind);
        Raise(kind, 6);
        level.Raise(LevelEvents.LevelEnded);
        Raise(kind, 6);
        Assert.Equal(completes, mission.Completed);
    }

    [Theory]
    [InlineData(Kind.OneRun)]
    [InlineData(Kind.KillsOneRun)]
    public void AOneRunMissionDoneKeepsItsCountThroughTheEndOfTheRunAndActivatingAgainStartsFromNought(Kind kind)
    {
        var mission = (OneRoundMission)Make(kind);
        Raise(kind, 12);
        level.Raise(LevelEvents.LevelEnded);
        Assert.Equal(10, mission.progress);

        // The target of 100 keeps this mission undone after 5, so the return to 0 comes from
        // activating again. The new name keeps it apart from the completed "m".
        var fresh = (OneRoundMission)Make(kind, 100, "n");
        Raise(kind, 5);
        fresh.Activate();
        Assert.Equal(0, fresh.progress);
    }

    [Fact]
    public void AnInactiveMissionCountsNothingAndActivatingTwiceRegistersOnce()
    {
        var mission = Make(Kind.Total);
        // Make has already activated it. A second registration would count the 2 twice and give 4.
        mission.Activate();
        Raise(Kind.Total, 2);
        Assert.Equal(2, mission.GetProgress);

        mission.Deactivate();
        // 20 is well past the target of 10, so a mission still listening would show it in both
        // progress and completion.
        Raise(Kind.Total, 20);
        Assert.Equal((2, false), (mission.GetProgress, mission.Active));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("", false, false)]
    [InlineData("bought", false, true)]
    [InlineData(null, true, true)]
    public void AFlagMissionCompletesOnTrueOrOnAStoredOneAtActivation(string? key, bool raiseTrue, bool done)
    {
        // The stored 1 is there in every row, but only the row whose key names it completes at
        // activation. A null or empty key leaves the event as the only way, and raising false does
        // not complete.
        Prefs.SetInt("bought", 1);
        var mission = game.Load(new MissionBool { name = "b", description = "buy", boolEvent = flags, keyPrefsToComplete = key, missionCompleteEvent = completed });
        mission.Activate();
        flags.Raise(false);
        if (raiseTrue) flags.Raise(true);
        Assert.Equal(done, mission.Completed);
    }

    [Fact]
    public void CompletingAgainRaisesNothingAndLeavesASeenWarningCleared()
    {
        var mission = Make(Kind.OneRun);
        Raise(Kind.OneRun, 10);
        // Clear the mark first, so that a second completion setting it again would show.
        mission.DisableWarning();
        Raise(Kind.OneRun, 10);
        Assert.Equal(["do it"], announced);
        Assert.False(mission.ProgressWarning);
    }

    [Fact]
    public void ReloadingTheAssetSwitchesItOffAndForgetsTheRunsCount()
    {
        var mission = (OneRoundMission)Make(Kind.OneRun);
        Raise(Kind.OneRun, 4);
        // Before the reload the mission is active with a count of 4; both are state of the loaded
        // asset and go back to off and 0.
        game.Host.Assets.Reload(mission);
        Assert.Equal((false, 0), (mission.Active, mission.progress));
    }
}
