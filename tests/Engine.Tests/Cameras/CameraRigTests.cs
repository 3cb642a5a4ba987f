/*
 * Checks how virtual cameras drive the output Camera: which one is chosen by priority and by when
 * it was switched on, how a switch blends, and how a lens takes its aspect from the screen. Each
 * test has its own TestHost and makes its cameras with MakeCamera. The choice and the output are
 * read after a frame has run, as that is when they are brought up to date.
 */
using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public class CameraRigTests
{
    [Fact]
    public void HighestPriorityLiveCameraIsShownAndSwitchesBlend()
    {
        using var t = new TestHost();
        var output = new SceneObject("Main Camera").AddComponent<Camera>();
        var normal = MakeCamera("normal", new Vector3(0, 3, -5), 10, 60);
        var start = MakeCamera("start", new Vector3(0, 2, 5), 20, 40);
        t.Frames(1);
        Assert.Same(start, t.Host.Rendering.Cameras.Active);
        // The first camera is taken over without a blend, so one frame is enough for its exact
        // position and field of view.
        Assert.Equal(new Vector3(0, 2, 5), output.Transform.Position);
        Assert.Equal(40, output.FieldOfView);

        // Switching off the camera with priority 20 leaves the one with 10. Active changes in the
        // next frame, while the output is still on its way from Z 5 to Z -5.
        start.Enabled = false;
        t.Frames(1);
        Assert.Same(normal, t.Host.Rendering.Cameras.Active);
        Assert.True(t.Host.Rendering.Cameras.IsBlending);
        var midway = output.Transform.Position;
        Assert.InRange(midway.Z, -5f, 5f);
        Assert.NotEqual(new Vector3(0, 3, -5), midway);

        // The extra 0.05 s makes sure the blend is over despite whole frames and rounding.
        t.Seconds(t.Host.Rendering.Cameras.BlendSeconds + 0.05f);
        Assert.False(t.Host.Rendering.Cameras.IsBlending);
        Assert.Equal(new Vector3(0, 3, -5), output.Transform.Position);
        Assert.Equal(60, output.FieldOfView);
    }

    [Fact]
    public void TieGoesToTheLatestSwitchedOn()
    {
        using var t = new TestHost();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var a = MakeCamera("a", Vector3.Zero, 10, 60);
        var b = MakeCamera("b", Vector3.One, 10, 60);
        t.Frames(1);
        Assert.Same(b, t.Host.Rendering.Cameras.Active);
        // Switching a off and on again makes it the latest, although b was made after it.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        t.Frames(1);
        Assert.Same(a, t.Host.Rendering.Cameras.Active);
    }

    // a lens is fitted to portrait screens as they are and to landscape ones as if they were square
    [Theory]
    [InlineData(540, 960, 0.5625f)]
    [InlineData(600, 1600, 0.375f)]
    [InlineData(800, 900, 0.8889f)]
    [InlineData(1280, 720, 1f)]
    public void LensAspectFollowsPortraitScreensAndStopsAtASquare(int width, int height, float aspect)
    {
        using var t = new TestHost();
        var camera = MakeCamera("c", Vector3.Zero, 10, 60);
        t.Host.Input.SetScreenSize(width, height);
        // The aspect is width over height, at most 1: 800 / 900 gives 0.8889, while 1280 / 720
        // would give 1.78 and stops at 1.
        Assert.Equal(aspect, camera.Lens.Aspect, 4);
    }

    /// <summary>
    /// The order of calls matters to callers: between equal priorities the camera made later wins.
    /// </summary>
    private static VirtualCamera MakeCamera(string name, Vector3 position, int priority, float fov)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var camera = o.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Lens.FieldOfView = fov;
        return camera;
    }
}
