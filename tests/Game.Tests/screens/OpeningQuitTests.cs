using Engine.Input;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>A run quit from the pause panel before its opening pose is over.</summary>
public sealed class OpeningQuitTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    // early in the opening pose, and in its last moments, which run out under the fade
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    [InlineData(1.3f)]
    public void ARunQuitDuringItsOpeningRunsNoMetresTheFiguresNeverHear(float pausedAfter)
    {
        rig.Key(Key.Enter);
        rig.Seconds(pausedAfter);
        rig.Key(Key.Escape);
        Assert.True(rig.Pause.IsPaused);
        Assert.Equal(tarnwick.fsm.CharacterStates.Start, rig.Component<Runner>().CurrentState);
        rig.Press("QUIT TO START");
        // the fade to the start screen, and long after it
        rig.Seconds(3);

        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.True(PlayerData.TotalDistance >= PlayerData.MaxDistance, $"longest run {PlayerData.MaxDistance} m, all of them {PlayerData.TotalDistance} m");
    }
}
