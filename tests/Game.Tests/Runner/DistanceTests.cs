/*
 * Checks how the run's distance is counted and announced on two channels, one carrying the total
 * and one carrying a 1 for each report. Recorders attached in the constructor collect both while
 * the scene is stepped in frames of 0.02 s. The tests compare them with speed times travelled
 * time, across a death, a continue and a very fast world.
 */
using tarnwick;
using tarnwick.fsm;

namespace Tarnwick.Game.Tests;

/// <summary>The distance of the run: the whole part of the world speed times the time spent in moving states.</summary>
public sealed class DistanceTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RunnerScene scene;
    private readonly Recorder<int> reports;
    private readonly Recorder<int> meters;

    public DistanceTests()
    {
        scene = new RunnerScene(game);
        reports = Recorder<int>.On(scene.Rig.PlayerData.distanceChangedEvent!);
        meters = Recorder<int>.On(scene.Runner.anotherMeterEvent);
    }

    private Runner Runner => scene.Runner;

    /// <summary>
    /// The cast cuts off the fraction, so a metre counts only once it is complete.
    /// </summary>
    private int Expected => (int)(scene.Manager.moveSpeed * Runner.TimeTraveled);

    [Fact]
    public void TheDistanceGrowsWhileRunningStopsWithTheWorldAndGoesOnAfterAContinue()
    {
        scene.Running();
        Assert.Empty(reports.Values);
        // Only the one frame in which the running state was reached has counted so far, too little
        // for a whole metre.
        Assert.Equal(RunnerScene.Frame, Runner.TimeTraveled, 4);

        scene.Wait(1.1f);
        Assert.Equal(Enumerable.Range(1, 3), reports.Values);
        Assert.Equal([1, 1, 1], meters.Values);
        Assert.Equal(3, PlayerData.DistanceInRound);

        scene.Crash(RunnerRig.Lethal);
        var atDeath = Runner.TimeTraveled;
        scene.Wait(1);
        Assert.Equal(atDeath, Runner.TimeTraveled);
        Assert.Equal(0, GameManager.MoveSpeed);
        Assert.Equal(3, reports.Values.Count);

        Runner.Respawn(0);
        scene.Wait(1);
        Assert.Equal(CharacterStates.Run, Runner.CurrentState);
        // The tolerance of 0.03 s leaves room for one frame of 0.02 s spent on respawning.
        Assert.Equal(atDeath + 1, Runner.TimeTraveled, 0.03f);
        // An unbroken 1, 2, 3 and so on proves that the continue neither repeats nor skips a
        // metre.
        Assert.Equal(Enumerable.Range(1, Expected), reports.Values);
        Assert.Equal(reports.Values.Count, meters.Values.Count);
    }

    [Fact]
    public void AFastWorldReportsOnceAPhysicsStepHoweverManyMetresItGrew()
    {
        // At 150 a step of 0.02 s covers 3 m. Cutting off fractions can shift a difference by one,
        // hence the range of 2 to 4 below.
        scene.Manager.moveSpeed = 150;
        scene.Running();
        scene.Wait(0.5f);

        // 3 m a step: one report and one meter event each step, never one per metre
        var values = reports.Values;
        Assert.True(values.Count > 10);
        for (var i = 1; i < values.Count; i++) Assert.InRange(values[i] - values[i - 1], 2, 4);
        // The last report may lag behind the current distance by up to one step.
        Assert.InRange(values[^1], Expected - 3, Expected);
        Assert.Equal(values.Count, meters.Values.Count);
        Assert.All(meters.Values, m => Assert.Equal(1, m));
    }

    public void Dispose() => game.Dispose();
}
