/*
 * Checks the GameManager as the holder of the speed that static reads return: a newer manager
 * replaces the older, and StartMove and StopMove switch the speed between moveSpeed and 0.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class GameManagerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PlayerData playerData;

    public GameManagerTests() => playerData = game.LoadPlayerData();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SecondManager_DestroysTheFirst_AndStartsStoppedWithTheRoundReset()
    {
        var first = ChunkFixture.Manager(playerData, "First");
        // The first manager is left moving, with kills, cash and distance on record, so the zeros
        // below show what the second one resets.
        first.StartMove();
        playerData.AddKills(3);
        playerData.AddCash(5);
        playerData.UpdateDistance(90);

        var second = ChunkFixture.Manager(playerData, "Second");
        game.RunFrames(1);

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Same(second, GameManager.Instance);
        Assert.Equal(0, GameManager.MoveSpeed);
        Assert.Same(game.Host.Scenes.Persistent, second.SceneObject.Scene);
        Assert.Equal((0, 0, 0), (playerData.KillsInRound, playerData.CashInRound, PlayerData.DistanceInRound));
    }

    [Fact]
    public void StartAndStopMove_SwitchTheSpeedInForce()
    {
        var manager = ChunkFixture.Manager(playerData);
        manager.moveSpeed = 7;

        manager.StartMove();
        Assert.Equal(7, GameManager.MoveSpeed);
        // -15 is the delete line of a manager that is given none.
        Assert.Equal(-15, GameManager.DeleteChunkAtZ);

        manager.StopMove();
        Assert.Equal(0, GameManager.MoveSpeed);
    }

    [Fact]
    public void StaticReads_WithoutAManager_SayWhatIsMissing()
    {
        // No manager is built here, so the read throws an error that names what is missing, not a
        // null reference.
        var error = Assert.Throws<InvalidOperationException>(() => GameManager.MoveSpeed);

        Assert.Contains("No GameManager", error.Message, StringComparison.Ordinal);
    }
}
