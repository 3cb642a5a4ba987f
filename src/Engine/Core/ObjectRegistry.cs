namespace Engine.Core;

/// <summary>
/// The host's live components in the order they were enabled, the components waiting for Start,
/// the destroys waiting for the end of a frame, and the building of template copies.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly GameHost host;
    private readonly List<Component?> ticking = [];
    private List<Component> pendingStart = [];
    private List<Component> starting = [];
    private readonly List<(SceneObject Target, float DueTime)> destroys = [];
    private int holes;
    private int buildDepth;

    internal ObjectRegistry(GameHost host) => this.host = host;

    /// <summary>Scene objects made so far, template copies and scene loads included: a frame that makes none spawned nothing.</summary>
    public long ObjectsMade { get; private set; }

    /// <summary>Scene objects made and not yet destroyed, dormant template copies included.</summary>
    public int LiveObjects { get; private set; }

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
        if (!IsBuildingTemplate) root.Awaken();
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
        for (var i = 0; i < destroys.Count; i++)
        {
            var (target, due) = destroys[i];
            if (due > now + 1e-6f) continue;
            destroys.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    /// <summary>Destroys an object at once, with its children (scene unloads use it).</summary>
    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        target.RunDisableCallbacks();
        target.RunDestroyCallbacks();
        target.DetachFromScene();
        target.MarkDestroyed();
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
        BeginBuild();
        try
        {
            return template.Build();
        }
        finally
        {
            EndBuild();
        }
    }

    private void Place(SceneObject root, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(position, rotation);
        if (!IsBuildingTemplate) root.Awaken();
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
