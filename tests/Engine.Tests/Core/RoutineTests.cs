/*
 * Checks when routines run, resume and stop on a component in a TestHost. Each body is a local
 * iterator that records its progress in captured variables, and the test moves time on by frames
 * or seconds between its checks. StartRoutine runs the body up to its first yield before it
 * returns, so the first record exists before a frame has run.
 */
using System.Collections;
using Engine.Routines;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitAtOnceThenWaitsGameSeconds()
    {
        using var t = new TestHost();
        var c = new SceneObject("o").AddComponent<Host>();
        var times = new List<float>();
        // One wait object is yielded again and again, so each yield has to start its half second
        // afresh.
        var wait = new WaitForSeconds(0.5f);
        IEnumerator Body()
        {
            while (true)
            {
                times.Add(Time.Now);
                yield return wait;
            }
        }

        c.StartRoutine(Body());
        Assert.Single(times);
        // 1.6 seconds cover the waits that end near 0.5, 1 and 1.5; with the entry made at the
        // start that is four.
        t.Seconds(1.6f);
        Assert.Equal(4, times.Count);
        // A wait can only end on a frame, so the times may be off by up to one and a half frames.
        Assert.Equal([0f, 0.5f, 1f, 1.5f], times.Select(x => MathF.Round(x * 60) / 60), new ToleranceComparer(1.5f / 60));
    }

    [Fact]
    public void NullWaitsOneFrameAndWaitUntilResumesOnTheFrameItHolds()
    {
        using var t = new TestHost();
        var c = new SceneObject("o").AddComponent<Host>();
        var steps = new List<int>();
        var open = false;
        IEnumerator Body()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return new WaitUntil(() => open);
            steps.Add(Time.FrameCount);
        }

        c.StartRoutine(Body());
        t.Frames(3);
        open = true;
        t.Frames(1);
        // Frame 0 is the start and 1 the resumption after null. The condition turns true only
        // before the fourth frame, which has number 3.
        Assert.Equal([0, 1, 3], steps);
    }

    public static TheoryData<string> StopKinds => new() { "handle", "name", "disable", "destroy" };

    [Theory]
    [MemberData(nameof(StopKinds))]
    public void RoutineStopsByHandleByNameOrWithItsComponent(string how)
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        var c = o.AddComponent<Host>();
        var ticks = 0;
        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var handle = c.StartRoutine(Body(), "blink");
        t.Frames(2);
        var before = ticks;
        switch (how)
        {
            case "handle": c.StopRoutine(handle); break;
            case "name": c.StopRoutine("blink"); break;
            case "disable": c.Enabled = false; break;
            default: SceneObject.Destroy(o); break;
        }
        t.Frames(3);
        // One more tick is tolerated after the stop, but three frames of a running routine would
        // add more.
        Assert.InRange(ticks, before, before + 1);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void RoutineOnDisabledComponentDoesNotStart()
    {
        using var t = new TestHost();
        var c = new SceneObject("o").AddComponent<Host>();
        c.Enabled = false;
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        var handle = c.StartRoutine(Body());
        Assert.False(ran);
        Assert.False(handle.IsRunning);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so one constant
        /// serves for all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
