/*
 * Checks how templates become live copies, how scenes are loaded, replaced, kept and unloaded, and
 * how data assets reset. Every test opens its own TestHost first, since the static SceneObject
 * calls name no host, and then moves time on with Frames. A scene is registered as a build
 * callback that runs on every load, so counters and flags declared inside or outside it decide
 * what one load shares with the next. Probes write their lifecycle calls to a journal list, which
 * lets a test compare their order as plain strings.
 */
using Engine.Physics;

namespace Engine.Tests.Core;

public class TemplateAndSceneTests
{
    [Fact]
    public void CopyIsBuiltDormantPlacedThenAwokenInHierarchyOrder()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var template = ObjectTemplate.Of("Crate", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Label = "root" });
            var lid = new SceneObject("Lid", root.Transform);
            lid.AddComponent(new Probe { Journal = journal, Label = "lid" });
            // Both probes are attached by now and neither has woken. Waking them during the build
            // would show Awake a copy that is not yet at its given position.
            Assert.Empty(journal);
        });

        var copy = SceneObject.Instantiate(template, new Vector3(1, 0, 5), Quaternion.Identity);

        Assert.Equal("Crate", copy.Name);
        Assert.Equal("Lid", copy.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(new Vector3(1, 0, 5), copy.Transform.Position);
        // Each object gets Awake and OnEnable as a pair before its child's turn comes; it is not
        // all Awakes first and then all OnEnables.
        Assert.Equal(["root.Awake", "root.OnEnable", "lid.Awake", "lid.OnEnable"], journal);
    }

    [Fact]
    public void CopyUnderParentTakesItsPlaceInTheParent()
    {
        using var t = new TestHost();
        var parent = new SceneObject("chunk");
        parent.Transform.Position = new Vector3(0, 0, 20);
        var template = ObjectTemplate.Of("Coin", _ => { });
        // The position is given in world space: under a parent at z = 20 the copy lands at z = 21,
        // so 1 m from the parent. Read as a local position it would end at z = 41.
        var copy = SceneObject.Instantiate(template, new Vector3(0, 1, 21), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(0, 1, 21), copy.Transform.Position);
    }

    [Fact]
    public void ComposedCopyKeepsItsTemplatesOwnRotation_AfterTheGivenOne()
    {
        using var t = new TestHost();
        var parent = new SceneObject("point");
        // The parent's half turn must not reach the copy. If the quarter turn were taken as local
        // to the parent, the copy would face -x instead of +x.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var tipped = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var template = ObjectTemplate.Of("Sign", root => root.Transform.LocalRotation = tipped);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var copy = SceneObject.InstantiateComposed(template, new Vector3(1, 0, 2), quarter, parent.Transform);

        // The quarter turn takes forward to +x, which the tip about x leaves alone; the other order would face down.
        Assert.True(Vector3.Distance(Vector3.UnitX, copy.Transform.Forward) < 1e-4f, copy.Transform.Forward.ToString());
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), copy.Transform.Position) < 1e-4f, copy.Transform.Position.ToString());
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void TheCensusCountsWhatAReloadedSceneBringsBackAndNoMore()
    {
        using var t = new TestHost();
        t.Host.Scenes.Register(1, "Game", () =>
        {
            var crate = new SceneObject("crate");
            new SceneObject("lid", crate.Transform).AddComponent<BoxCollider>();
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
            var spinning = false;
            crate.AddComponent(new Probe
            {
                OnUpdate = p =>
                {
                    // The flag is declared inside the build callback, so each load starts with a
                    // fresh one and its probe starts one routine. Without the flag every update
                    // would start another, and the count would grow with the frames.
                    if (spinning) return;
                    spinning = true;
                    p.StartRoutine(Forever());
                },
            });
        });

        t.Host.Scenes.Load(1);
        t.Frames(3);
        var first = t.Host.Census();
        // Each reload runs the same three frames as the first load, so both censuses are taken at
        // the same age. One object left behind per load would show as 5 objects instead of 2.
        for (var i = 0; i < 3; i++)
        {
            t.Host.Scenes.Load(1);
            t.Frames(3);
        }

        // Crate and lid are the two objects, the probe is what ticks and owns the routine, the
        // crate has the one body, and each object has a box shape.
        Assert.Equal((2, 1, 1, 1, 2), (first.Objects, first.Ticking, first.Routines, first.Bodies, first.Shapes));
        Assert.Equal(first, t.Host.Census());
        SceneObject.Destroy(t.Host.Scenes.Active.Roots[0]);
        t.Frames(3);
        var gone = t.Host.Census();
        Assert.Equal((0, 0, 0, 0, 0), (gone.Objects, gone.Ticking, gone.Routines, gone.Bodies, gone.Shapes));
    }

    /// <summary>
    /// It never finishes by itself, so the routine count can return to zero only when destroying
    /// the owner ends the routine.
    /// </summary>
    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void LoadingASceneReplacesItsObjectsButKeepsPersistentOnes()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var builds = 0;
        t.Host.Scenes.Register(1, "Game", () =>
        {
            // Counted outside the callback's own scope, so the labels level1 and level2 tell which
            // load an entry in the journal came from.
            builds++;
            new SceneObject("level").AddComponent(new Probe { Journal = journal, Label = "level" + builds });
            if (builds == 1) new SceneObject("manager").DontDestroyOnLoad();
        });

        t.Host.Scenes.Load(1);
        var manager = SceneObject.FindWithTag("Untagged");
        t.Frames(1);
        var firstLevel = t.Host.Scenes.Active.Roots.Single(r => r.Name == "level");
        var persistent = t.Host.Scenes.Persistent.Roots.Single();

        t.Host.Scenes.Load(1); // between frames: at once
        // No frame runs between the load and these checks, so the old root's OnDestroy and the new
        // root's Awake have both happened by the time Load returns.
        Assert.True(firstLevel.IsDestroyed);
        Assert.False(persistent.IsDestroyed);
        Assert.Contains("level1.OnDestroy", journal);
        Assert.Contains("level2.Awake", journal);
        Assert.NotNull(manager);
    }

    [Fact]
    public void BackgroundLoadHoldsActivationUntilAllowed()
    {
        using var t = new TestHost();
        t.Host.Scenes.Register(0, "Splash", () => new SceneObject("splash"));
        t.Host.Scenes.Register(1, "Game", () => new SceneObject("game"));
        t.Host.Scenes.Load(0);

        var operation = t.Host.Scenes.LoadInBackground(1);
        // Has to be set before the next frames run, as those are what would activate the scene.
        operation.AllowSceneActivation = false;
        t.Frames(5);
        Assert.Equal("Splash", t.Host.Scenes.Active.Name);
        // Progress stops at 0.9 while activation is held. Code that waits for IsDone before it
        // allows activation would therefore wait for ever.
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);

        operation.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal("Game", t.Host.Scenes.Active.Name);
        Assert.Equal(["game"], t.Host.Scenes.Active.Roots.Select(r => r.Name));
    }

    [Theory]
    [InlineData(false)] // unloaded when asked
    [InlineData(true)] // or by the next load
    public void BackgroundLoadThatKeepsTheOutgoingSceneLeavesItLiveUntilItIsUnloaded(bool byNextLoad)
    {
        using var t = new TestHost();
        t.Host.Scenes.Register(0, "Splash", () => new SceneObject("splash"));
        t.Host.Scenes.Register(1, "Game", () => new SceneObject("game"));
        t.Host.Scenes.Load(0);
        var splash = t.Host.Scenes.Active.Roots.Single();

        var operation = t.Host.Scenes.LoadInBackground(1);
        operation.KeepOutgoing = true;
        t.Frames(3);
        Assert.True(operation.IsDone);
        Assert.Equal("Game", t.Host.Scenes.Active.Name);
        Assert.Equal("Splash", t.Host.Scenes.Outgoing?.Name);
        Assert.False(splash.IsDestroyed);

        // Loading scene 1 again drops the kept scene and also rebuilds the active one, while
        // UnloadOutgoing leaves the active scene alone. Either way a single "game" root remains.
        if (byNextLoad) t.Host.Scenes.Load(1);
        else t.Host.Scenes.UnloadOutgoing();
        t.Frames(1);
        Assert.Null(t.Host.Scenes.Outgoing);
        Assert.True(splash.IsDestroyed);
        Assert.Equal(["game"], t.Host.Scenes.Active.Roots.Select(r => r.Name));
    }

    [Fact]
    public void LoadAskedForWhileASceneIsBuiltFollowsIt()
    {
        using var t = new TestHost();
        // The second request arrives while Load(0) is still running this callback. It must neither
        // be lost nor be overwritten when Splash finishes.
        t.Host.Scenes.Register(0, "Splash", () => t.Host.Scenes.Load(1));
        t.Host.Scenes.Register(1, "Game", () => new SceneObject("game"));
        t.Host.Scenes.Load(0);
        t.Frames(1);
        Assert.Equal("Game", t.Host.Scenes.Active.Name);
    }

    [Fact]
    public void DataAssetsResetOnLoadAndReload()
    {
        using var t = new TestHost();
        var asset = t.Host.Assets.Load(new Counter());
        asset.Value = 7;
        t.Host.Assets.Reload(asset);
        Assert.Equal(0, asset.Value);
        Assert.Equal(2, asset.Loads);
    }

    /// <summary>
    /// OnLoad clears Value but only adds to Loads, so Loads tells how often the hook ran: once for
    /// Load and once for Reload gives 2, while the 7 written between them is gone.
    /// </summary>
    private sealed class Counter : DataAsset
    {
        public int Value;
        public int Loads;

        protected internal override void OnLoad()
        {
            Value = 0;
            Loads++;
        }
    }
}
