/*
 * Uses one trigger twice on the same runner and checks the track limits he is left with and what
 * the two events raised.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class AlternativeTrackTriggerTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(CameraSettings.Mode.Roof, true, false)]
    [InlineData(CameraSettings.Mode.Normal, true, true)]
    [InlineData(CameraSettings.Mode.Normal, false, false)]
    public void Use_NarrowsTheTracksOnce_SwitchesTheCamera_AndFinishesTheRoofOnlyOnTheWayDown(CameraSettings.Mode mode, bool cameraChannel, bool finishRoof)
    {
        var cameraModes = game.Load(new CameraModeEvent { name = "CameraMode" });
        var roofFinished = game.Load(new BoolEvent { name = "FinishRoof" });
        var modes = Recorder<CameraSettings.Mode>.On(cameraModes);
        var finishes = Recorder<bool>.On(roofFinished);
        var guy = new SceneObject("Guy");
        var runner = guy.AddComponent<Runner>();
        var trigger = new SceneObject("Trigger").AddComponent<AlternativeTrackTrigger>();
        trigger.minTrack = 1;
        trigger.maxTrack = 1;
        trigger.cameraMode = mode;
        // Without a channel the mode isn't published, and the third row shows that the roof isn't
        // finished either, although the mode is Normal.
        trigger.eventCameraMode = cameraChannel ? cameraModes : null;
        trigger.eventFinishRoof = roofFinished;

        trigger.Use(guy);
        // Changed between the two uses to show that the second is ignored: had it counted, the
        // runner's limits would be (0, 1) instead of (1, 1).
        trigger.minTrack = 0;
        trigger.Use(guy);

        Assert.True(trigger.Used);
        Assert.Equal((1, 1), (runner.MinTrackIndex, runner.MaxTrackIndex));
        Assert.Equal(cameraChannel ? [mode] : [], modes.Values);
        Assert.Equal(finishRoof ? [true] : [], finishes.Values);
    }
}
