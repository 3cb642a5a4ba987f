/*
 * Checks how lane changes are accepted, refused and announced, and how the runner then slides
 * towards his track. MoveLeft and MoveRight choose a track index at once, while the position
 * follows only as frames run. Tests therefore place him by hand where a change needs him near his
 * track, and read the announced indexes from a recorder.
 */
namespace Tarnwick.Game.Tests;

/// <summary>Lane changes between the tracks at x -1.5, 0 and 1.5, and the sideways approach to the chosen one.</summary>
public sealed class LaneTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RunnerScene scene;
    private readonly Recorder<int> trackChanges;

    public LaneTests()
    {
        scene = new RunnerScene(game);
        trackChanges = Recorder<int>.On(scene.Runner.eventTrackChange!);
        // The runner starts in this first frame, which has to come before any lane change or
        // hand-set track.
        game.RunFrames(1, RunnerScene.Frame);
    }

    private float X => scene.Runner.Transform.Position.X;

    [Fact]
    public void AChangeAskedBeforeTheRunnerIsWithin055OfHisTrackKeepsIndexAndTargetButIsStillAnnounced()
    {
        var runner = scene.Runner;
        runner.MoveLeft();
        Assert.Equal(0, runner.CurrentTrackIndex);

        // He still stands at x 0, 1.5 away from the left track at -1.5, so the change back is
        // refused and 0 is announced again.
        runner.MoveRight();
        Assert.Equal(0, runner.CurrentTrackIndex);
        Assert.Equal([0, 0], trackChanges.Values);
        game.RunFrames(1, RunnerScene.Frame);
        // One step closes 12 percent of the gap: 1.5 times 0.12 puts him at -0.18.
        Assert.Equal(-1.5f * 0.12f, X, 4);

        // At -0.94 he is 0.56 from his track and is refused; at -0.96 it is 0.54 and the change
        // goes through.
        SetX(-0.94f);
        runner.MoveRight();
        Assert.Equal(0, runner.CurrentTrackIndex);

        SetX(-0.96f);
        runner.MoveRight();
        Assert.Equal(1, runner.CurrentTrackIndex);
        Assert.Equal([0, 0, 0, 1], trackChanges.Values);
        game.RunFrames(1, RunnerScene.Frame);
        Assert.Equal(-0.96f * 0.88f, X, 4);
    }

    public static TheoryData<int, int, int, bool, int, int[]> EdgeCases => new()
    {
        // track, min, max, left?, track after, announced
        { 0, 0, 2, true, 0, [] },
        { 2, 0, 2, false, 2, [] },
        { 1, 1, 2, true, 1, [] },
        { 1, 0, 1, false, 1, [] },
        { 1, 1, 2, false, 2, [2] },
        // the bounds only stop a change that starts on them; the clamp is always to the three tracks
        { 0, 1, 2, true, 0, [0] },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void OnAnAllowedEdgeTheChangeOutwardDoesNothing(int track, int min, int max, bool left, int after, int[] announced)
    {
        var runner = scene.Runner;
        // Puts him exactly on his track (0 gives -1.5, 2 gives 1.5), so the distance rule cannot
        // be what refuses the change.
        SetX(-1.5f + 1.5f * track);
        runner.CurrentTrackIndex = track;
        runner.MinTrackIndex = min;
        runner.MaxTrackIndex = max;

        if (left) runner.MoveLeft();
        else runner.MoveRight();

        Assert.Equal(after, runner.CurrentTrackIndex);
        Assert.Equal(announced, trackChanges.Values);
    }

    /// <summary>
    /// The fraction is the speed times the step of 0.02 s: 6 gives 0.12 and 25 gives 0.5. A speed
    /// of 100 would give 2 and is capped at 1, so he lands on the track without overshooting.
    /// </summary>
    [Theory]
    [InlineData(6, 0.12f)]
    [InlineData(25, 0.5f)]
    [InlineData(100, 1)]
    public void EachPhysicsStepClosesAFixedFractionOfTheGap(float horizontalSpeed, float fraction)
    {
        scene.Runner.horizontalSpeed = horizontalSpeed;
        scene.Runner.MoveRight();
        var gap = 1.5f;
        for (var step = 0; step < 5; step++)
        {
            game.RunFrames(1, RunnerScene.Frame);
            // The remaining gap shrinks geometrically: at 0.12 he is at 0.18 after one step and
            // 0.3384 after two.
            gap *= 1 - fraction;
            Assert.Equal(1.5f - gap, X, 4);
        }
    }

    public void Dispose() => game.Dispose();

    private void SetX(float x)
    {
        var p = scene.Runner.Transform.Position;
        scene.Runner.Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
