using tarnwick.fsm;

namespace Tarnwick.Game.Tests;

/// <summary>The collision gate that equipping a weapon closes for a couple of frames.</summary>
public sealed class CollisionGateTests : IDisposable
{
    private readonly TestGame game = new();

    [Fact]
    public void CollisionsAreHandledAgainFromTheThirdFrameUpdateAfterTheGateCloses()
    {
        var scene = new RunnerScene(game);
        scene.Running();
        var runner = scene.Runner;
        runner.CheckForCollisions = false;
        scene.Wall(RunnerRig.Lethal);
        RunnerScene.Publish(0.5f);

        // each frame: the physics step (the running state checks collisions), then the frame update (the gate counts)
        var frames = new List<(bool Open, CharacterStates State)>();
        for (var i = 0; i < 4; i++)
        {
            game.RunFrames(1, RunnerScene.Frame);
            frames.Add((runner.CheckForCollisions, runner.CurrentState));
        }

        Assert.Equal([(false, CharacterStates.Run), (false, CharacterStates.Run), (true, CharacterStates.Run), (true, CharacterStates.Die)], frames);
        Assert.Equal(0, runner.FrameCount);
    }

    public void Dispose() => game.Dispose();
}
