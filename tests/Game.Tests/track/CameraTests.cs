/*
 * Tests the components that steer the game's cameras: the switch between start and roof cameras,
 * the view fitted to the screen's aspect, the camera that follows the runner, and the crash view.
 * A test builds a small scene inside its own TestGame, often through Rig, FovCamera or
 * FollowCamera, then calls the component's handler or changes the screen size or the runner's
 * variables. Where the component works in its frame update, RunFrames has to come between the
 * change and the check. xUnit makes a new instance for each test, so no host is shared.
 */
using Engine.Cameras;
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class CameraTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rig leaves the start camera on and the roof camera off, so Roof shows its effect by turning
    /// one on and Start by turning one off. Normal expects the state it began in, so that row
    /// catches only an unwanted change.
    /// </summary>
    [Theory]
    [InlineData(CameraSettings.Mode.Normal, true, false)]
    [InlineData(CameraSettings.Mode.Roof, true, true)]
    [InlineData(CameraSettings.Mode.Start, false, false)]
    public void Cameras_SwitchTheStartAndRoofCamerasByMode(CameraSettings.Mode mode, bool startOn, bool roofOn)
    {
        var cameras = Rig(out var start, out var roof);

        cameras.OnCameraModeChanged(mode);

        Assert.Equal((startOn, roofOn), (start.ActiveSelf, roof.ActiveSelf));
    }

    [Fact]
    public void Cameras_RejectAModeOutOfRange()
    {
        var cameras = Rig(out _, out _);

        // The cast compiles for any integer, so the handler itself has to refuse the value, and
        // the error must name its own parameter.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => cameras.OnCameraModeChanged((CameraSettings.Mode)3));

        Assert.Equal("mode", error.ParamName);
    }

    // A horizontal view of 60 degrees; the orthographic size is 5 at aspect 1. Portrait screens keep the horizontal
    // view; on landscape screens that view is kept upright, as the vertical one.
    [Theory]
    [InlineData(1080, 1920, 91.4928, 8.8889)]
    [InlineData(540, 1440, 113.9910, 13.3333)]
    [InlineData(1000, 1000, 60, 5)]
    [InlineData(1280, 720, 60, 5)]
    public void CameraFOV_KeepsTheHorizontalViewForTheScreensAspect(int width, int height, float fieldOfView, float orthographicSize)
    {
        // The size is set before the camera is built, because no frame runs before the lens is
        // read. For 1080 by 1920 the aspect is 0.5625: the vertical view is 2 * atan(tan 30° /
        // 0.5625), about 91.49 degrees, and the size is 5 / 0.5625 = 8.8889.
        game.Host.Input.SetScreenSize(width, height);

        var lens = FovCamera();

        Assert.Equal(fieldOfView, lens.FieldOfView, 3);
        Assert.Equal(orthographicSize, lens.OrthographicSize, 3);
    }

    [Fact]
    public void CameraFOV_IgnoresAspectChangesOfAtMostATenth_SinceTheLastAdjustment()
    {
        game.Host.Input.SetScreenSize(1080, 1920);
        var lens = FovCamera();

        // 0.54: ignored; then 0.4, more than a tenth away from the 0.5625 last applied
        game.Host.Input.SetScreenSize(1080, 2000);
        game.RunFrames(1);
        Assert.Equal(91.4928f, lens.FieldOfView, 3);
        Assert.Equal(8.8889f, lens.OrthographicSize, 3);

        // At aspect 0.4 the size becomes 5 / 0.4 = 12.5 and the view 2 * atan(tan 30° / 0.4),
        // about 110.57 degrees.
        game.Host.Input.SetScreenSize(1080, 2700);
        game.RunFrames(1);
        Assert.Equal(110.5700f, lens.FieldOfView, 3);
        Assert.Equal(12.5f, lens.OrthographicSize, 3);
    }

    // The camera starts at (0.3, 4, -6); the tracks are at x -2.5, 0 and 2.5.
    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 0.3f)]
    public void CameraPosition_FollowsATrackChangeOnlyWithUpdateX(bool updateX, float x)
    {
        var camera = FollowCamera(out _, out _);
        camera.updateX = updateX;
        camera.updateY = true;
        // So high a speed brings the camera to its target within the one frame run after the track
        // change, so end positions can be compared exactly.
        camera.cameraSpeed = 1000;
        game.RunFrames(1);

        camera.OnTrackChanged(2);
        game.RunFrames(1);

        Assert.Equal(new Vector3(x, 4, -6), camera.Transform.Position);
    }

    [Fact]
    public void CameraPosition_InTheAir_KeepsItsHeightTarget_AndStillGlidesToItsTrack()
    {
        var camera = FollowCamera(out var position, out var running);
        camera.updateX = camera.updateY = true;
        camera.cameraSpeed = 6;
        // While he runs, the runner's height is added to the camera's starting height, which makes
        // the target 4 + 1 = 5.
        running.RuntimeValue = true;
        position.RuntimeValue = new Vector3(0, 1, 0);
        game.RunFrames(1);

        // With the run state off, the rise to 3 must not lift that target to 7; only the new
        // track's x may change.
        running.RuntimeValue = false;
        position.RuntimeValue = new Vector3(-2.5f, 3, 0);
        camera.OnTrackChanged(0);
        game.RunFrames(1);
        var glided = camera.Transform.Position.X;
        game.RunFrames(300);

        // One frame at speed 6 must end strictly between 0.3 and -2.5, which rules out both a jump
        // and a standstill. The 300 frames after it give the glide time to settle.
        Assert.InRange(glided, -2.5f + 0.01f, 0.3f - 0.01f);
        var at = camera.Transform.Position;
        Assert.Equal(-2.5f, at.X, 3);
        Assert.Equal(5f, at.Y, 3);
        Assert.Equal(-6f, at.Z);
    }

    [Fact]
    public void CrashView_StandsBackFromTheCrashUntilTheContinue()
    {
        var position = game.Load(new Vector3Variable { name = "GuyPosition" });
        var o = new SceneObject("CM Crash");
        var camera = o.AddComponent<VirtualCamera>();
        var crash = o.AddComponent<CrashView>();
        crash.runnerPositionVariable = position;
        game.RunFrames(1);
        Assert.False(camera.Enabled);

        position.RuntimeValue = new Vector3(1.5f, 3, 0);
        crash.OnGameOver(null);
        game.RunFrames(1);
        Assert.True(camera.Enabled);
        Assert.Same(camera, game.Host.Rendering.Cameras.Active);
        Assert.Equal(new Vector3(1.5f, 3, 0) + crash.standOff, o.Transform.Position);
        // The camera stands at the runner plus standOff and looks at the runner plus lookOffset,
        // so his position cancels out of the direction. The dot product of two equal unit vectors
        // is 1; the margin is for rounding.
        var toLook = Vector3.Normalize(crash.lookOffset - crash.standOff);
        Assert.True(Vector3.Dot(o.Transform.Forward, toLook) > 0.9999f);

        crash.OnRestart(null);
        Assert.False(camera.Enabled);
    }

    private static Cameras Rig(out SceneObject start, out SceneObject roof)
    {
        var cameras = new SceneObject("Cameras").AddComponent<Cameras>();
        start = new SceneObject("StartCamera");
        start.AddComponent<VirtualCamera>();
        roof = new SceneObject("RoofCamera");
        roof.AddComponent<VirtualCamera>();
        roof.SetActive(false);
        cameras.startCamera = start;
        cameras.roofCamera = roof;
        return cameras;
    }

    /// <summary>
    /// CameraFOV has already fitted the lens when AddComponent returns. The lens is the camera's
    /// live object, so a test can keep it and read later adjustments from it.
    /// </summary>
    private static Lens FovCamera()
    {
        var camera = new SceneObject("Camera");
        var lens = camera.AddComponent<VirtualCamera>().Lens;
        camera.AddComponent<CameraFOV>();
        return lens;
    }

    private CameraPosition FollowCamera(out Vector3Variable position, out BoolVariable running)
    {
        position = game.Load(new Vector3Variable { name = "GuyPosition" });
        running = game.Load(new BoolVariable { name = "GuyRuns" });
        var camera = new SceneObject("Camera");
        // An x of 0.3 lies on none of the tracks, so both a move and the lack of one show up.
        camera.Transform.Position = new Vector3(0.3f, 4, -6);
        var follow = camera.AddComponent<CameraPosition>();
        follow.trackOffsets = [-2.5f, 0, 2.5f];
        follow.runnerPositionVariable = position;
        follow.runnerRunStateVariable = running;
        return follow;
    }
}
