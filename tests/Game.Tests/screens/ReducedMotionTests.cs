/*
 * Checks that the reduced motion option turns camera blends into cuts, stops the shake and flare
 * of a blow, and is kept in the preference store. Each test launches the whole game on a
 * ScreensRig and steps it frame by frame, comparing the drawn main camera with the active virtual
 * camera. RunUntilStill brings the view to rest first, so that only the switch under test is
 * measured. The storage test opens two games in turn on one temporary folder.
 */
using Engine.Cameras;
using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using Engine.Rendering;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The reduced motion option: the switch and its store, and what it calms in a run.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so tests never share a store. Only the
    /// storage test opens one there, which is why Dispose checks that the folder exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tarnwick-motion-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    public enum Switch { StartToRun, OntoTheRoofs, OffTheRoofs, IntoTheCrash, BackFromTheCrash }

    [Theory]
    [InlineData(Switch.StartToRun, "CM Normal")]
    [InlineData(Switch.OntoTheRoofs, "CM Roof")]
    [InlineData(Switch.OffTheRoofs, "CM Normal")]
    [InlineData(Switch.IntoTheCrash, "CM Crash")]
    [InlineData(Switch.BackFromTheCrash, "CM Normal")]
    public void WithReducedMotionACameraSwitchCuts_WithoutItTheViewSwoops(Switch change, string shown)
    {
        // Both settings run in one case, each in a fresh game that is disposed at the end of its
        // pass. The run with the option off proves that there is a blend for the option to remove.
        foreach (var reduced in new[] { false, true })
        {
            using var rig = new ScreensRig();
            ReducedMotion.On = reduced;
            var cameras = rig.Host.Rendering.Cameras;
            var main = rig.Host.Rendering.MainCamera!.Transform;
            var director = rig.Component<Cameras>();
            var crash = rig.Component<CrashView>();
            Assert.False(cameras.IsBlending);
            rig.Key(Key.Enter);
            // The start-to-run switch is set off by the Enter key itself, so waiting for stillness
            // here would use up the very blend to be measured.
            if (change != Switch.StartToRun) RunUntilStill(rig, () => { });

            // Switches back to the normal camera need the other camera settled first: the view
            // goes to the roof or the crash, comes to rest, and only then is the return triggered
            // below.
            if (change == Switch.OffTheRoofs) RunUntilStill(rig, () => director.OnCameraModeChanged(CameraSettings.Mode.Roof));
            if (change == Switch.BackFromTheCrash) RunUntilStill(rig, () => crash.OnGameOver(null));
            if (change == Switch.OntoTheRoofs) director.OnCameraModeChanged(CameraSettings.Mode.Roof);
            if (change == Switch.OffTheRoofs) director.OnCameraModeChanged(CameraSettings.Mode.Normal);
            if (change == Switch.IntoTheCrash) crash.OnGameOver(null);
            if (change == Switch.BackFromTheCrash) crash.OnRestart(null);

            // every frame the new camera is shown is watched: the start view lets go at the tap
            var gaps = new List<float>();
            // Twelve samples at 60 frames a second cover 0.2 s of the new camera. Frames where
            // another camera is still active are skipped, and the limit of 300 frames ends the
            // wait after 5 s if it never appears.
            for (var frame = 0; frame < 300 && gaps.Count < 12; frame++)
            {
                rig.Host.RunFrame(TestGame.FrameTime);
                if (cameras.Active?.SceneObject.Name != shown) continue;
                gaps.Add(Vector3.Distance(main.Position, cameras.Active.Transform.Position));
            }

            Assert.Equal(12, gaps.Count);
            // With a cut, the view sits on the new camera in all twelve frames; with a blend, it
            // must still be over 0.3 m away at the last of them.
            if (reduced)
            {
                Assert.False(cameras.IsBlending);
                Assert.All(gaps, g => Assert.True(g < 1e-4f, $"{change}: the view is {g} m off the new camera"));
            }
            else
            {
                Assert.True(cameras.IsBlending);
                Assert.True(gaps[^1] > 0.3f, $"{change}: the view is only {gaps[^1]} m off the new camera a fifth of a second in");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithReducedMotionABlowNeitherShakesTheViewNorMakesTheZombieFlare_ButStillHoldsGameTime(bool reduced)
    {
        using var rig = new ScreensRig();
        ReducedMotion.On = reduced;
        rig.Key(Key.Enter);
        RunUntilStill(rig, () => { });
        var pause = rig.Content.Assets.Weapons.HitPause;
        var live = rig.Host.Rendering.Cameras.Active!.Transform;
        var drawn = Vector3.Zero;
        // The position is taken inside the draw callback, so the distance measured below is that
        // of the view as drawn from where the live camera stands.
        rig.Host.Draw = () => drawn = rig.Host.Rendering.MainCamera!.Transform.Position;
        var body = new SceneObject("Struck");
        var skin = body.AddComponent<MeshRenderer>();
        skin.Color = new Color(120, 40, 30, 255);
        var flash = body.AddComponent<HitFlash>();
        rig.Host.RunFrame(TestGame.FrameTime);

        pause.Land();
        flash.Flash();
        // Read before any further frame runs, so the result does not depend on how long the hold
        // lasts.
        var holding = Time.TimeScale < 1;
        var thrown = 0f;
        var flared = false;
        for (var i = 0; i < 6; i++)
        {
            rig.Host.RunFrame(TestGame.FrameTime);
            thrown = MathF.Max(thrown, Vector3.Distance(drawn, live.Position));
            flared |= skin.Color != new Color(120, 40, 30, 255);
        }

        // Shake and flare are turned into ones and zeros so that one comparison covers both: (0,
        // 0) with the option on and (1, 1) with it off. Only a throw above 0.02 m counts as a
        // shake.
        Assert.Equal((reduced ? 0 : 1, reduced ? 0 : 1), (thrown > 0.02f ? 1 : 0, flared ? 1 : 0));
        if (reduced) Assert.Equal(0, pause.ShakeStrength);
        // the pause is a beat of stillness, not motion: it stays either way
        Assert.True(holding);
    }

    [Fact]
    public void TheSwitchStoresTheChoiceSaysItAndTheChoiceSurvivesAReload()
    {
        var log = new Logger { WriteToConsole = false };
        // The block disposes the first game before the second opens the same folder.
        using (var rig = new ScreensRig(SqlitePreferenceStore.Open(folder, log)))
        {
            rig.Press("OPTIONS");
            var caption = rig.Component<OptionUI>().motion!;
            Assert.Equal(("Reduced motion: off", false), (caption.Text, ReducedMotion.On));
            // the arrows reach it between the colour-safe hazards switch and BACK
            var button = rig.Object("Reduced Motion").GetComponent<Engine.UI.Button>()!;
            Assert.Same(rig.Object("Colour-safe Hazards").GetComponent<Engine.UI.Button>(), button.NavigateUp);
            Assert.Same(rig.Object("BACK").GetComponent<Engine.UI.Button>(), button.NavigateDown);

            rig.Press("Reduced Motion");
            Assert.Equal(("Reduced motion: on", 1), (caption.Text, Prefs.GetInt("reduced_motion_pref")));
        }

        using var reloaded = new ScreensRig(SqlitePreferenceStore.Open(folder, log));
        Assert.True(ReducedMotion.On);
        reloaded.Press("OPTIONS");
        Assert.Equal("Reduced motion: on", reloaded.Component<OptionUI>().motion!.Text);
        reloaded.Press("Reduced Motion");
        Assert.False(ReducedMotion.On);
    }

    // does something to the view, then runs until the switch it made is over
    private static void RunUntilStill(ScreensRig rig, Action act)
    {
        act();
        // Six frames let the switch begin; without them the loop could find no blend yet and stop
        // at once.
        rig.Seconds(0.1f);
        // The start camera counts as unsettled even when nothing blends. The cap of 600 frames, or
        // 10 s, keeps a view that never settles from hanging the test.
        for (var frame = 0; frame < 600 && (rig.Host.Rendering.Cameras.IsBlending || rig.Host.Rendering.Cameras.Active?.SceneObject.Name == "CM Start"); frame++)
            rig.Host.RunFrame(TestGame.FrameTime);
    }
}
