/*
 * Runs a headless host with a main camera and several virtual cameras, and checks which view the
 * rig puts on the main camera and whether it gets there by a blend or a cut. The tests change
 * priorities or switch cameras on and off, then run at least one frame, because the rig's choice
 * is read after a frame. The blend's path is checked without a host, by calling CameraRig.Blend
 * directly with its progress from 0 to 1. MakeCamera builds the virtual cameras for the tests.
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
        // The first view is taken exactly and at once; a blend from the origin, where the main
        // camera was made, would still be on its way after one frame.
        Assert.Equal(new Vector3(0, 2, 5), output.Transform.Position);
        Assert.Equal(40, output.FieldOfView);

        start.Enabled = false;
        t.Frames(1);
        Assert.Same(normal, t.Host.Rendering.Cameras.Active);
        Assert.True(t.Host.Rendering.Cameras.IsBlending);
        // One frame into the blend the camera must have left neither for good: its Z lies between
        // the two views and its position is not yet the new one.
        var midway = output.Transform.Position;
        Assert.InRange(midway.Z, -5f, 5f);
        Assert.NotEqual(new Vector3(0, 3, -5), midway);

        // The extra 0.05 s carries the clock past the end of the blend, after which the position
        // and lens must equal the new view exactly, not nearly.
        t.Seconds(t.Host.Rendering.Cameras.BlendSeconds + 0.05f);
        Assert.False(t.Host.Rendering.Cameras.IsBlending);
        Assert.Equal(new Vector3(0, 3, -5), output.Transform.Position);
        Assert.Equal(60, output.FieldOfView);
    }

    [Fact]
    public void WithCutSwitchesASwitchCutsAndABlendUnderWayEndsAtOnce()
    {
        using var t = new TestHost();
        var rig = t.Host.Rendering.Cameras;
        var output = new SceneObject("Main Camera").AddComponent<Camera>();
        var normal = MakeCamera("normal", new Vector3(0, 3, -5), 10, 60);
        var start = MakeCamera("start", new Vector3(0, 2, 5), 20, 40);
        t.Frames(1);

        rig.CutSwitches = true;
        start.Enabled = false;
        t.Frames(1);
        Assert.False(rig.IsBlending);
        Assert.Equal((new Vector3(0, 3, -5), 60f), (output.Transform.Position, output.FieldOfView));

        // turned on halfway through a blend, the view goes straight to where the blend was heading
        rig.CutSwitches = false;
        start.Enabled = true;
        // Three frames leave the blend unfinished, which the next assertion makes sure of;
        // otherwise the cut that follows would have nothing to end.
        t.Frames(3);
        Assert.True(rig.IsBlending);
        rig.CutSwitches = true;
        t.Frames(1);
        Assert.False(rig.IsBlending);
        Assert.Equal((new Vector3(0, 2, 5), 40f), (output.Transform.Position, output.FieldOfView));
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
        // Off and on again with no frame between is enough to make this camera the latest, so the
        // order follows the switching on and not what was live at the last frame. Before that, the
        // later-made one wins the tie.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        t.Frames(1);
        Assert.Same(a, t.Host.Rendering.Cameras.Active);
    }

    [Fact]
    public void A_new_main_camera_cuts_to_the_view_it_is_given_instead_of_blending_from_where_it_was_made()
    {
        using var t = new TestHost();
        var first = new SceneObject("Main Camera").AddComponent<Camera>();
        var run = MakeCamera("run", new Vector3(0, 3, -5), 10, 60);
        t.Frames(1);
        // a reload: the old scene's cameras go, a new main camera at the origin and a new start view come
        first.SceneObject.SetActive(false);
        run.Enabled = false;
        // Both the output camera and the active view change before the same frame. The changed
        // view alone would start a blend, as in the first test; the new main camera is what makes
        // it a cut.
        var second = new SceneObject("Main Camera").AddComponent<Camera>();
        var start = MakeCamera("start", new Vector3(0.8f, 1.7f, 4.2f), 20, 40);
        t.Frames(1);
        Assert.Same(start, t.Host.Rendering.Cameras.Active);
        Assert.False(t.Host.Rendering.Cameras.IsBlending);
        Assert.Equal(new Vector3(0.8f, 1.7f, 4.2f), second.Transform.Position);
        Assert.Equal(40, second.FieldOfView);
    }

    [Fact]
    public void A_blend_about_a_subject_swings_round_him_facing_him_and_ends_on_the_new_view()
    {
        // The two ends lie about 4.3 and 5.8 from the subject, on opposite sides. Halfway along a
        // straight line the camera would be only about 1.5 away, so the range of 4 to 6 holds only
        // for a path that swings round.
        var subject = new Vector3(0, 1.1f, 0);
        var from = new Vector3(0.8f, 1.7f, 4.2f);
        var to = new Vector3(0, 3.1f, -5.4f);
        var fromRotation = Transform.LookRotation(subject - from, Vector3.UnitY);
        // The final view looks at a point five units beyond the subject, so the camera does not
        // end up centred on him. The cone check therefore asks for 0.8, about 37 degrees, rather
        // than nearly 1.
        var toRotation = Transform.LookRotation(new Vector3(0, 1.1f, 5) - to, Vector3.UnitY);
        // Adding 0.05 twenty times in floats may land slightly past 1; the margin keeps that last
        // step in the loop.
        for (var t = 0f; t <= 1.0001f; t += 0.05f)
        {
            var (position, rotation) = CameraRig.Blend(from, fromRotation, to, toRotation, subject, t);
            var distance = Vector3.Distance(position, subject);
            Assert.InRange(distance, 4, 6);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            // he stays well inside the lens's cone all the way
            Assert.True(Vector3.Dot(forward, Vector3.Normalize(subject - position)) > 0.8f, $"at {t}");
        }
        var end = CameraRig.Blend(from, fromRotation, to, toRotation, subject, 1);
        Assert.True(Vector3.Distance(to, end.Position) < 1e-3f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(toRotation, end.Rotation)) > 0.9999f);
        // without a subject the way is straight
        Assert.Equal(Vector3.Lerp(from, to, 0.5f), CameraRig.Blend(from, fromRotation, to, toRotation, null, 0.5f).Position);
    }

    // the lens reports the screen's shape as it is, portrait or landscape; how a game frames either is its own rule
    [Theory]
    [InlineData(540, 960, 0.5625f)]
    [InlineData(600, 1600, 0.375f)]
    [InlineData(800, 900, 0.8889f)]
    [InlineData(1280, 720, 1.7778f)]
    [InlineData(1280, 0, 1f)]
    public void LensAspectIsTheScreens(int width, int height, float aspect)
    {
        using var t = new TestHost();
        var camera = MakeCamera("c", Vector3.Zero, 10, 60);
        // 540 / 960 is 0.5625 and 800 / 900 is 0.8889 to four decimals. A height of zero must give
        // 1 instead of a division by zero.
        t.Host.Input.SetScreenSize(width, height);
        Assert.Equal(aspect, camera.Lens.Aspect, 4);
    }

    /// <summary>
    /// The priority and lens are set after the component is added, so a test has to run a frame
    /// before it looks at the rig. With equal priorities the order of these calls matters.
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
