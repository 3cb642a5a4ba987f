namespace Engine.Core;

/// <summary>
/// The host's live components in the order they were enabled, the components waiting for Start,
/// the destroys waiting for the end of a frame, and the building and reuse of template copies.
/// A destroyed template copy that is still the tree it was built as goes back on its template's shelf, looking destroyed
/// and keeping what it was at the end, as any destroyed object does; the next copy of that template is taken from there,
/// put back as it was built. It wakes again with OnEnable and Start but not Awake, which it had the first time: what Awake
/// set up stays, what the life since changed is rewound. The shelves outlive scene loads: what a copy's Awake sets up may
/// belong to the copy and the host, never to a scene.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly GameHost host;
    private readonly List<Component?> ticking = [];
    private List<Component> pendingStart = [];
    private List<Component> starting = [];
    private readonly List<(SceneObject Target, float DueTime)> destroys = [];
    private readonly List<SceneObject> due = [];
    private readonly List<SceneObject> foreign = [];
    private readonly Dictionary<ObjectTemplate, Stack<TemplateCopy>> shelves = [];
    private int holes;
    private int buildDepth;

    internal ObjectRegistry(GameHost host) => this.host = host;

    /// <summary>Scene objects made so far, template copies and scene loads included: a frame that makes none spawned nothing.</summary>
    public long ObjectsMade { get; private set; }

    /// <summary>Scene objects made and not yet destroyed, dormant template copies included, shelved ones not.</summary>
    public int LiveObjects { get; private set; }

    /// <summary>Whether destroyed copies go on the shelves; see <see cref="GameHostOptions.ReuseCopies"/>.</summary>
    internal bool ReusesCopies { get; set; } = true;

    /// <summary>Template copies dealt from a shelf rather than built.</summary>
    public long CopiesReused { get; private set; }

    /// <summary>Scene objects of the template copies waiting on the shelves.</summary>
    public int ShelvedObjects { get; private set; }

    /// <summary>Components that get a per-frame callback.</summary>
    public int TickingCount => ticking.Count - holes;

    /// <summary>True while a template copy is being built; objects made now stay dormant.</summary>
    public bool IsBuildingTemplate => buildDepth > 0;

    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var root = Build(template);
        Place(root, position, rotation, parent);
        return root;
    }

    /// <summary>
    /// A copy at a world position whose world rotation keeps the rotation its template gave its root:
    /// the template's own rotation × <paramref name="rotation"/> (System.Numerics order: <paramref name="rotation"/> turns first).
    /// </summary>
    public SceneObject InstantiateComposed(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var root = Build(template);
        Place(root, position, root.Transform.LocalRotation * rotation, parent);
        return root;
    }

    /// <summary>A copy placed at the template's own local pose under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent)
    {
        var root = Build(template);
        if (parent != null) root.Transform.SetParent(parent, false);
        if (!IsBuildingTemplate) Wake(root);
        return root;
    }

    internal void ScheduleDestroy(SceneObject target, float delay)
    {
        target.IsDestroyPending = true;
        destroys.Add((target, host.Clock.Time + Math.Max(0, delay)));
    }

    internal void OnComponentEnabled(Component component)
    {
        if (!component.IsStarted)
        {
            pendingStart.Add(component);
            return;
        }
        Track(component);
    }

    internal void OnComponentDisabled(Component component)
    {
        if (component.TickIndex >= 0)
        {
            ticking[component.TickIndex] = null;
            component.TickIndex = -1;
            holes++;
        }
    }

    internal void StartPending()
    {
        // Start may enable further components; they start in this same pass.
        while (pendingStart.Count > 0)
        {
            // the lists trade places rather than copy: a chunk brings hundreds of components at once
            (starting, pendingStart) = (pendingStart, starting);
            foreach (var component in starting)
            {
                if (!component.IsRunning || component.IsStarted) continue;
                component.IsStarted = true;
                component.InvokeStart();
                if (component.IsRunning) Track(component);
            }
            starting.Clear();
        }
    }

    internal void FixedUpdate()
    {
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var c = ticking[i];
            if (c != null && (c.Callbacks & ComponentCallbacks.FixedUpdate) != 0) c.InvokeFixedUpdate();
        }
    }

    internal void Update()
    {
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var c = ticking[i];
            if (c != null && (c.Callbacks & ComponentCallbacks.Update) != 0) c.InvokeUpdate();
        }
    }

    internal void LateUpdate()
    {
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var c = ticking[i];
            if (c != null && (c.Callbacks & ComponentCallbacks.LateUpdate) != 0) c.InvokeLateUpdate();
        }
        Compact();
    }

    /// <summary>Destroys every object whose destroy is due.</summary>
    internal void FlushDestroys()
    {
        if (destroys.Count == 0) return;
        var now = host.Clock.Time;
        var kept = 0;
        for (var i = 0; i < destroys.Count; i++)
        {
            var entry = destroys[i];
            if (entry.DueTime > now + 1e-6f) destroys[kept++] = entry;
            else due.Add(entry.Target);
        }
        destroys.RemoveRange(kept, destroys.Count - kept);
        for (var i = 0; i < due.Count; i++) DestroyNow(due[i]);
        due.Clear();
    }

    /// <summary>
    /// Destroys an object at once, with its children; a template copy still as it was built goes back on its shelf instead.
    /// Scene unloads pass <paramref name="shelve"/> false: their copies would only be thrown away with the shelves.
    /// </summary>
    internal void DestroyNow(SceneObject target, bool shelve = true)
    {
        if (target.IsDestroyed) return;
        if (shelve && ReusesCopies && TryShelve(target)) return;
        target.RunDisableCallbacks();
        target.RunDestroyCallbacks();
        target.DetachFromScene();
        target.MarkDestroyed();
    }

    /// <summary>Destroys every shelved copy for good, as the host shuts down.</summary>
    internal void ClearShelves()
    {
        foreach (var shelf in shelves.Values)
        {
            while (shelf.Count > 0) shelf.Pop().Root.RunDestroyCallbacks();
        }
        shelves.Clear();
        ShelvedObjects = 0;
    }

    internal void OnObjectMade()
    {
        LiveObjects++;
        ObjectsMade++;
    }

    internal void OnObjectDestroyed() => LiveObjects--;

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild() => buildDepth--;

    private SceneObject Build(ObjectTemplate template)
    {
        // inside a build, a scene's included, the copy becomes part of what is being built: it is built, never dealt
        var nested = IsBuildingTemplate;
        if (!nested && shelves.TryGetValue(template, out var shelf) && shelf.Count > 0) return Reuse(shelf.Pop());
        var steps = host.Random.Steps;
        SceneObject root;
        BeginBuild();
        try
        {
            root = template.Build();
        }
        finally
        {
            EndBuild();
        }
        if (!nested) _ = new TemplateCopy(template, root, Math.Max(0, host.Random.Steps - steps));
        return root;
    }

    private SceneObject Reuse(TemplateCopy copy)
    {
        ShelvedObjects -= copy.Count;
        LiveObjects += copy.Count;
        CopiesReused++;
        copy.Revive(host.Scenes.CreationScene);
        copy.Rewind();
        copy.Template.Redraw(host, copy.Steps);
        return copy.Root;
    }

    private bool TryShelve(SceneObject target)
    {
        var copy = target.Copy;
        if (copy == null || copy.Root != target) return false;
        var mark = foreign.Count;
        if (!copy.IsIntact(foreign))
        {
            foreign.RemoveRange(mark, foreign.Count - mark);
            return false;
        }
        target.RunDisableCallbacks();
        // what was hung on the copy goes as it would have gone with it
        for (var i = foreign.Count - 1; i >= mark; i--)
        {
            var hung = foreign[i];
            foreign.RemoveAt(i);
            DestroyNow(hung);
        }
        CancelDestroys(copy);
        // the bodies leave the simulation now, keeping the velocities they had, which the rewind clears when it is dealt
        host.Physics.FlushStructure();
        target.DetachFromScene();
        copy.Shelve();
        LiveObjects -= copy.Count;
        ShelvedObjects += copy.Count;
        if (!shelves.TryGetValue(copy.Template, out var shelf)) shelves[copy.Template] = shelf = new Stack<TemplateCopy>();
        shelf.Push(copy);
        return true;
    }

    private void CancelDestroys(TemplateCopy copy)
    {
        var kept = 0;
        for (var i = 0; i < destroys.Count; i++)
        {
            var entry = destroys[i];
            if (entry.Target.Copy != copy) destroys[kept++] = entry;
        }
        destroys.RemoveRange(kept, destroys.Count - kept);
    }

    private void Place(SceneObject root, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(position, rotation);
        if (!IsBuildingTemplate) Wake(root);
    }

    private static void Wake(SceneObject root)
    {
        if (root.Copy is { } copy && copy.Root == root) copy.Wake();
        else root.Awaken();
    }

    private void Track(Component component)
    {
        if (component.TickIndex >= 0 || component.Callbacks == ComponentCallbacks.None) return;
        component.TickIndex = ticking.Count;
        ticking.Add(component);
    }

    private void Compact()
    {
        if (holes < 64 && holes * 4 < ticking.Count) return;
        var write = 0;
        for (var read = 0; read < ticking.Count; read++)
        {
            var c = ticking[read];
            if (c == null) continue;
            c.TickIndex = write;
            ticking[write++] = c;
        }
        ticking.RemoveRange(write, ticking.Count - write);
        holes = 0;
    }
}
