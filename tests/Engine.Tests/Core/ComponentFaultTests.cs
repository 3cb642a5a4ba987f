/*
 * Makes a component throw from a chosen callback and compares what the host does with faults
 * contained and with faults let through. Faulty sends its callbacks and a routine through Maybe,
 * which throws only in the one named by ThrowIn and counts its throws. A Probe on the same object
 * writes a journal, which shows that the neighbour went on running.
 */
using System.Collections;
using Engine.Logging;

namespace Engine.Tests.Core;

/// <summary>
/// An exception out of one component's callback: the game logs it once with the object's path and the component, turns
/// that component off and plays on; a host for tests lets it through.
/// </summary>
public sealed class ComponentFaultTests
{
    /// <summary>
    /// The expected text names Faulty.Maybe as the place of the throw, not the callback that called
    /// it, so renaming that class or method changes these lines.
    /// </summary>
    [Theory]
    [InlineData("Awake", "Awake (at Faulty.Maybe)")]
    [InlineData("OnEnable", "OnEnable (at Faulty.Maybe)")]
    [InlineData("Start", "Start (at Faulty.Maybe)")]
    [InlineData("Update", "Update (at Faulty.Maybe)")]
    [InlineData("FixedUpdate", "FixedUpdate (at Faulty.Maybe)")]
    [InlineData("LateUpdate", "LateUpdate (at Faulty.Maybe)")]
    [InlineData("routine", "routine Flicker (at Faulty.Maybe)")]
    public void AThrowingCallbackIsLoggedOnceAndItsComponentTurnedOffWhileTheRestPlaysOn(string callback, string where)
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1, ContainComponentFaults = true });
        host.Log.Capture = true;
        host.Log.WriteToConsole = false;
        using var scope = host.MakeCurrent();
        var journal = new List<string>();
        var street = new SceneObject("Street", new SceneObject("Town").Transform);
        var lamp = new SceneObject("Lamp", street.Transform);
        // ThrowIn is set before the component is added, so that a callback as early as Awake
        // already sees it.
        var faulty = lamp.AddComponent(new Faulty { ThrowIn = callback });
        var neighbour = lamp.AddComponent(new Probe { Journal = journal });

        for (var i = 0; i < 10; i++) host.RunFrame(1f / 60);
        // Switching the component on again must not revive it: after one more frame there is still
        // one throw and one log line, and it is still inactive. The neighbour's updates add up to
        // 10 + 1 = 11.
        faulty.Enabled = true;
        host.RunFrame(1f / 60);

        Assert.Equal([(LogLevel.Error, $"Town/Street/Lamp (Faulty): InvalidOperationException in {where}: the lamp post is bent; the component is turned off.")], host.Log.Captured);
        Assert.Equal(1, faulty.Throws);
        Assert.False(faulty.IsActiveAndEnabled);
        Assert.True(neighbour.IsActiveAndEnabled);
        Assert.Equal(11, journal.Count(e => e == "p.Update"));
    }

    [Fact]
    public void AHostForTestsLetsTheExceptionThrough()
    {
        using var t = new TestHost();
        new SceneObject("Lamp").AddComponent(new Faulty { ThrowIn = "Update" });

        var thrown = Assert.Throws<InvalidOperationException>(() => t.Frames(1));

        Assert.Equal("the lamp post is bent", thrown.Message);
    }

    private sealed class Faulty : Component
    {
        public string ThrowIn = "";
        public int Throws;

        protected override void Awake() => Maybe("Awake");

        protected override void OnEnable() => Maybe("OnEnable");

        protected override void Start()
        {
            Maybe("Start");
            if (ThrowIn == "routine") StartRoutine(Flicker());
        }

        protected override void Update() => Maybe("Update");

        protected override void FixedUpdate() => Maybe("FixedUpdate");

        protected override void LateUpdate() => Maybe("LateUpdate");

        private IEnumerator Flicker()
        {
            // The first step only waits, so the throw comes when the routine is resumed later and
            // not inside Start, which the log line has to tell apart.
            yield return null;
            Maybe("routine");
        }

        private void Maybe(string callback)
        {
            if (callback != ThrowIn) return;
            Throws++;
            throw new InvalidOperationException("the lamp post is bent");
        }
    }
}
