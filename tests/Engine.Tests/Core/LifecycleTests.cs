/*
 * Pins down when components get their callbacks. Probes write entries such as "p.Update" into a
 * journal list, and the tests run frames and compare the list. Awake and OnEnable come at once
 * when an enabled component is on an active object; Start waits for a frame and comes before that
 * frame's physics steps, Update and LateUpdate. End-of-frame routines and destruction follow
 * LateUpdate. Tests interested in later events clear the journal after the setup frame.
 */
using Engine.Routines;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void FirstFrameRunsCallbacksInFrameOrder()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var probe = new Probe { Journal = journal };
        o.AddComponent(probe);
        // Started before the first frame, the routine must still write its entry after LateUpdate,
        // when its wait ends.
        probe.StartRoutine(EndOfFrame(journal));

        t.Frames(1); // 1/60 s: no physics step yet
        t.Frames(1); // 2/60 s > 0.02: one physics step

        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "routine.EndOfFrame",
             "p.FixedUpdate", "p.Update", "p.LateUpdate"],
            journal);
    }

    [Fact]
    public void ClampedFrameTimeRunsAtMostFivePhysicsSteps()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        new SceneObject("o").AddComponent(new Probe { Journal = journal });

        // The 3 s are cut to 0.1 s, which holds five steps of 0.02 s, and the clock moves on by
        // the cut time too.
        t.Host.RunFrame(3f);

        Assert.Equal(5, journal.Count(e => e == "p.FixedUpdate"));
        Assert.Equal(0.1f, t.Host.Clock.Time, 4);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsTheirUpdates()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent(new Probe { Journal = journal, Label = "c" });
        t.Frames(1);
        journal.Clear();

        parent.SetActive(false);
        t.Frames(2);
        // Two frames pass but there is a single entry: the child is disabled once and gets no
        // updates after that.
        Assert.Equal(["c.OnDisable"], journal);
        // ActiveSelf is the child's own switch, which the parent leaves alone; ActiveInHierarchy
        // also depends on the parent.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        journal.Clear();
        parent.SetActive(true);
        t.Frames(1);
        // Awake and Start do not come again. This fourth frame reaches 0.067 s and so passes the
        // physics step at 0.06 s, which gives the one FixedUpdate.
        Assert.Equal(["c.OnEnable", "c.FixedUpdate", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void InactiveObjectIsNotAwokenUntilActivated()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("o");
        o.SetActive(false);
        o.AddComponent(new Probe { Journal = journal });
        t.Frames(1);
        Assert.Empty(journal);

        o.SetActive(true);
        // No frame runs after the activation, so both callbacks come from within SetActive.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void DisabledComponentIsAwokenButNotEnabledOrStarted()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var probe = new Probe { Journal = journal };
        // Must come before AddComponent, which would otherwise call OnEnable straight away.
        probe.Enabled = false;
        o.AddComponent(probe);
        t.Frames(2);
        Assert.Equal(["p.Awake"], journal);

        probe.Enabled = true;
        t.Frames(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndTakesTheChildren()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        parent.AddComponent(new Probe { Journal = journal, Label = "a" });
        child.AddComponent(new Probe { Journal = journal, Label = "b" });
        t.Frames(1);
        journal.Clear();

        // This probe has a journal of its own, so its callbacks stay out of the list compared
        // below.
        parent.AddComponent(new Probe
        {
            Journal = [],
            OnUpdate = _ =>
            {
                SceneObject.Destroy(parent);
                // Destroy only marks the object, which must remain usable for the rest of this
                // frame.
                Assert.False(parent.IsDestroyed);
            },
        });
        t.Frames(1);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Both objects still get their LateUpdate. Then parent and child are disabled before
        // either gets OnDestroy, the parent first each time. The physics step in this frame is
        // filtered out, as it is not the point here.
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy"],
            journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.DoesNotContain(parent, t.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 0.5f);
        // 0.45 s and then 0.55 s lie on both sides of the 0.5 s delay, with room for whole frames
        // and rounding.
        t.Seconds(0.45f);
        Assert.False(o.IsDestroyed);
        t.Seconds(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var added = false;
        o.AddComponent(new Probe
        {
            Journal = [],
            OnUpdate = p =>
            {
                // Update runs in both frames, so without this check a second probe would be added
                // and write to the same journal.
                if (added) return;
                added = true;
                p.SceneObject.AddComponent(new Probe { Journal = journal, Label = "n" });
            },
        });
        t.Frames(1);
        // AddComponent calls Awake and OnEnable itself, but the new component is left out of the
        // frame already under way.
        Assert.Equal(["n.Awake", "n.OnEnable"], journal);
        t.Frames(1);
        Assert.Equal(["n.Awake", "n.OnEnable", "n.Start", "n.FixedUpdate", "n.Update", "n.LateUpdate"], journal);
    }

    private static IEnumerator<object?> EndOfFrame(List<string> journal)
    {
        yield return WaitForEndOfFrame.Instance;
        journal.Add("routine.EndOfFrame");
    }
}
