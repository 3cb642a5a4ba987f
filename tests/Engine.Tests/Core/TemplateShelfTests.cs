/*
 * Checks that a destroyed copy of a template is kept and dealt again by a later Instantiate of the
 * same template, and under which conditions it is not. Destroy only marks the copy for the coming
 * frame, so the tests run a frame before they look at the result or ask for the next copy. Reuse
 * is proved by reference identity and by the CopiesReused count, and the journal shows which
 * lifecycle calls a second life brings.
 */
using Engine.Randomness;

namespace Engine.Tests.Core;

public class TemplateShelfTests
{
    [Fact]
    public void ADestroyedCopyLooksDestroyedThenIsDealtAgainWithOnEnableAndStartButNotAwake()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var template = ObjectTemplate.Of("Crate", root => root.AddComponent(new Probe { Journal = journal, Label = "crate" }));
        var first = SceneObject.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        var seen = first.Life;
        t.Frames(1);
        // Changed on purpose, so that finding the scale back at one below shows that a dealt copy
        // returns to what its template built.
        first.Transform.LocalScale = new Vector3(3);
        SceneObject.Destroy(first);
        t.Frames(1);
        Assert.True(first.IsDestroyed);
        // The copy reads as destroyed, yet OnDestroy has not run because the object is kept.
        // Cleanup placed only in OnDestroy would not happen between two lives.
        Assert.DoesNotContain("crate.OnDestroy", journal);
        journal.Clear();

        var second = SceneObject.Instantiate(template, new Vector3(0, 0, 9), Quaternion.Identity);
        t.Frames(1);

        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        // a reference kept from the first life tells the object came back as another
        Assert.False(second.IsStill(seen));
        Assert.True(second.IsStill(second.Life));
        Assert.Equal(new Vector3(0, 0, 9), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // The frame also journals update calls, which are filtered out by their ending. An Awake
        // would stay in the list and fail the comparison.
        Assert.Equal(["crate.OnEnable", "crate.Start"], journal.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Equal(1, t.Host.Objects.CopiesReused);
    }

    /// <summary>
    /// These texts are also the keys of the switch in the test. One without its own case falls to
    /// the default branch and is run as a part moved out.
    /// </summary>
    public static TheoryData<string> Changes => ["a part destroyed on its own", "a component added", "a part moved out"];

    // a copy that is no longer the tree it was built as goes for good, and the next one is built
    [Theory]
    [MemberData(nameof(Changes))]
    public void ACopyChangedInItsShapeIsNotDealtAgain(string change)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var template = ObjectTemplate.Of("Cart", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Label = "cart" });
            _ = new SceneObject("Wheel", root.Transform);
        });
        var first = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var wheel = first.Transform.GetChild(0).SceneObject;
        var elsewhere = new SceneObject("Elsewhere");
        switch (change)
        {
            case "a part destroyed on its own":
                SceneObject.Destroy(wheel);
                // Lets the wheel go on its own first; destroyed in the same frame as the cart, it
                // could not be told from a part that leaves with its parent.
                t.Frames(1);
                break;
            case "a component added":
                wheel.AddComponent<Probe>();
                break;
            default:
                wheel.Transform.SetParent(elsewhere.Transform);
                break;
        }
        SceneObject.Destroy(first);
        t.Frames(1);

        Assert.Contains("cart.OnDestroy", journal);
        Assert.NotSame(first, SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(0, t.Host.Objects.CopiesReused);
    }

    [Fact]
    public void WhatWasHungOnACopyGoesToItsOwnShelfAndItsDelayedDestroyDoesNotReachItsNextLife()
    {
        using var t = new TestHost();
        var chunk = ObjectTemplate.Of("Chunk", root => _ = new SceneObject("Point", root.Transform));
        var coin = ObjectTemplate.Of("Coin", _ => { });
        var street = SceneObject.Instantiate(chunk, Vector3.Zero, Quaternion.Identity);
        var point = street.Transform.GetChild(0);
        var hung = SceneObject.Instantiate(coin, Vector3.Zero, Quaternion.Identity, point);
        // Two destroys now wait for the coin: its own in half a second and its parent's in the
        // next frame. The parent's comes first, so the timer is still outstanding when the coin is
        // dealt again.
        SceneObject.Destroy(hung, 0.5f);
        SceneObject.Destroy(street);
        t.Frames(1);
        Assert.True(hung.IsDestroyed);

        var again = SceneObject.Instantiate(chunk, Vector3.Zero, Quaternion.Identity);
        var coinAgain = SceneObject.Instantiate(coin, Vector3.Zero, Quaternion.Identity);
        t.Frames(60);

        Assert.Same(street, again);
        Assert.Same(hung, coinAgain);
        // The coin went back to its own template, so the chunk returns with its point empty, as it
        // was built.
        Assert.Equal(0, again.Transform.GetChild(0).ChildCount);
        Assert.False(coinAgain.IsDestroyed);
    }

    // later draws fall as they do in a host that builds every copy
    [Fact]
    public void ADealtCopyTakesTheDrawsItsBuildTook()
    {
        static uint After(bool reuse)
        {
            using var host = new GameHost(new GameHostOptions { Seed = 4, ReuseCopies = reuse });
            using var scope = host.MakeCurrent();
            // Each build makes two random calls, six over three copies. If dealt copies took none,
            // the reusing host would stop at two and its random state would differ.
            var template = ObjectTemplate.Of("Bin", root => root.Transform.LocalPosition = new Vector3(Rng.Value, Rng.Range(0, 5), 0));
            for (var i = 0; i < 3; i++)
            {
                SceneObject.Destroy(SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));
                host.RunFrame(1f / 60);
            }
            // The first copy has to be built, so three rounds give two reuses. This also proves
            // that the two runs really took different paths.
            Assert.Equal(reuse ? 2 : 0, host.Objects.CopiesReused);
            return host.Random.StateHash;
        }

        Assert.Equal(After(reuse: false), After(reuse: true));
    }
}
