using Engine.Input;
using tarnwick;
using Tarnwick.Game.Tests.Screens;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>The hit-pause in a run: how long it holds game time, that blows together make one, and the pause panel.</summary>
public sealed class HitPauseTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public HitPauseTests()
    {
        rig.Key(Key.Enter);
        rig.Seconds(4);
    }

    public void Dispose() => rig.Dispose();

    private HitPause Pause => rig.Content.Assets.Weapons.HitPause;

    /// <summary>Runs frames, the blows of each frame landing before it, and says the time scale each frame ran at.</summary>
    private List<float> Frames(int count, int blowsEachFrame = 0)
    {
        var scales = new List<float>();
        for (var i = 0; i < count; i++)
        {
            scales.Add(Time.TimeScale);
            rig.Host.RunFrame(TestGame.FrameTime);
            for (var b = 0; b < blowsEachFrame; b++) Pause.Land();
        }
        return scales;
    }

    [Fact]
    public void ABlowHoldsGameTimeForFiftyMilliseconds_ThenTimeRunsAtFullSpeedAgain()
    {
        var before = rig.Host.Clock.Time;
        Pause.Land();
        Assert.Equal(Pause.pauseTimeScale, Time.TimeScale);

        var scales = Frames(8);

        // three sixtieths of a second held, each at the pause's speed
        Assert.Equal([.. Enumerable.Repeat(Pause.pauseTimeScale, 3), .. Enumerable.Repeat(1f, 5)], scales);
        Assert.Equal(before + 3 * TestGame.FrameTime * Pause.pauseTimeScale + 5 * TestGame.FrameTime, rig.Host.Clock.Time, 4);
        Assert.False(Pause.IsHolding);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 12)]
    [InlineData(6, 12)]
    public void BlowsLandingTogetherOrFrameAfterFrame_MakeOnePause_NotALongFreeze(int blowsAtOnce, int framesOfBlows)
    {
        for (var b = 0; b < blowsAtOnce; b++) Pause.Land();

        // a foot that stays on a brute lands a blow every frame
        var scales = Frames(framesOfBlows, blowsAtOnce);
        scales.AddRange(Frames(12 - framesOfBlows));

        Assert.Equal(3, scales.Count(s => s < 1));
        Assert.All(scales.Take(3), s => Assert.Equal(Pause.pauseTimeScale, s));
        // once the rest is over, the next blow holds again
        rig.Seconds(0.2f);
        Pause.Land();
        Assert.Equal(Pause.pauseTimeScale, Time.TimeScale);
    }

    [Fact]
    public void TheRunnersBodyRunningIntoAZombieHolds_EvenStraightAfterAnotherPause()
    {
        Pause.Land();
        Frames(4);
        Assert.Equal(1, Time.TimeScale);

        Pause.Land();
        Assert.Equal(1, Time.TimeScale);
        Pause.Land(bodyBlow: true);

        Assert.Equal([.. Enumerable.Repeat(Pause.pauseTimeScale, 3), 1f], Frames(4));
    }

    [Fact]
    public void ThePausePanelStopsTheGameThroughAHitPause_ABlowWhilePausedHoldsNothing_AndResumingRunsAtFullSpeed()
    {
        Pause.Land();
        rig.Host.RunFrame(TestGame.FrameTime);
        rig.Key(Key.Escape);
        Assert.True(rig.Pause.IsPaused);

        Assert.All(Frames(10), s => Assert.Equal(0, s));
        Pause.Land();
        Assert.Equal(0, Time.TimeScale);
        Assert.False(Pause.IsHolding);

        rig.Key(Key.Escape);
        Assert.False(rig.Pause.IsPaused);
        Assert.All(Frames(10), s => Assert.Equal(1, s));
    }

    [Fact]
    public void AViewShakenByABlowIsPutBackWhereItWas_AfterEachFrameIsDrawn()
    {
        rig.Host.RunFrame(TestGame.FrameTime);
        var live = rig.Host.Rendering.Cameras.Active!.Transform;
        var drawn = Vector3.Zero;
        rig.Host.Draw = () => drawn = rig.Host.Rendering.MainCamera!.Transform.Position;
        var rest = live.Position;

        Pause.Shake(3);
        var thrown = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            rig.Host.RunFrame(TestGame.FrameTime);
            thrown.Add(Vector3.Distance(drawn, live.Position));
        }

        Assert.True(thrown.Take(5).All(d => d > 0.02f));
        Assert.True(thrown[^1] < 1e-4f);
        // whatever steers the camera saw it unshaken: it has only glided on from where it was
        Assert.True(Vector3.Distance(rest, live.Position) < 0.05f);
    }
}
