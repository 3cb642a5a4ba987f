using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A named node of the scene graph with a tag, a layer (0-31), an active flag, a transform and components.
/// An object made while a template is being built stays dormant (no callbacks) until the copy is brought alive.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private int layer;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Host = GameHost.Current;
        Host.Objects.OnObjectMade();
        Name = name;
        Transform = new Transform(this);
        IsAlive = !Host.Objects.IsBuildingTemplate;
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.SetParent(parent, false);
            ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            Scene = Host.Scenes.CreationScene;
            Scene.AddNewRoot(this);
            ActiveInHierarchy = true;
        }
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
            if (layer == value) return;
            layer = value;
            // queries filter by layer, so an answer given before may no longer hold
            Host.Physics.LayersChanged();
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False while the object is part of a template copy being built.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while a destroy of this object is waiting for the end of a frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Times the object was dealt again as part of a template copy. A reference kept across a destroy compares it with the
    /// value it saw: a destroyed object may come back as another one, alive, somewhere else.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>True while the object is alive and in the life <paramref name="life"/> someone saw it in.</summary>
    public bool IsStill(int life) => !IsDestroyed && Life == life;

    /// <summary>The template copy this object was built as part of, or null.</summary>
    internal TemplateCopy? Copy { get; set; }

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) results.Add(t);
    }

    /// <summary>First component of this type on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Adds every object below this one, at any depth, depth first with parents before their children, not this one itself.
    /// Without <paramref name="includeInactive"/> an object that is not active in its hierarchy is left out with everything below it.
    /// </summary>
    public void GetDescendants(List<SceneObject> results, bool includeInactive = true)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!includeInactive && !child.ActiveInHierarchy) continue;
            results.Add(child);
            child.GetDescendants(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Switches the object on or off; children follow in their active-in-hierarchy state.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        RefreshActiveInHierarchy(parentActive);
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.SceneObject;
        root.MoveToScene(Host.Scenes.Persistent);
    }

    /// <summary>The first live, active object with this tag in any loaded scene.</summary>
    public static SceneObject? FindWithTag(string tag) => GameHost.Current.Scenes.FindWithTag(tag);

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject? sceneObject, float delay = 0)
    {
        if (sceneObject == null || sceneObject.IsDestroyed) return;
        sceneObject.Host.Objects.ScheduleDestroy(sceneObject, delay);
    }

    /// <summary>Makes a live copy of a template.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameHost.Current.Objects.Instantiate(template, position, rotation, parent);

    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        GameHost.Current.Objects.Instantiate(template, parent);

    /// <summary>Makes a live copy that keeps its template's own rotation, composed with <paramref name="rotation"/>; see <see cref="ObjectRegistry.InstantiateComposed"/>.</summary>
    public static SceneObject InstantiateComposed(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameHost.Current.Objects.InstantiateComposed(template, position, rotation, parent);

    public override string ToString() => Name;

    internal void OnParentChanged(bool wasRoot)
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            if (wasRoot) Scene.RemoveRoot(this);
            SetSceneRecursive(parent.SceneObject.Scene);
        }
        if (IsAlive) RefreshActiveInHierarchy(parent?.SceneObject.ActiveInHierarchy ?? true);
        else ActiveInHierarchy = ActiveSelf && (parent?.SceneObject.ActiveInHierarchy ?? true);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null || scene == Scene) return;
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    /// <summary>Brings a dormant copy and its children alive: Awake and OnEnable in hierarchy order.</summary>
    internal void Awaken()
    {
        if (IsAlive) return;
        IsAlive = true;
        ActiveInHierarchy = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (ActiveInHierarchy)
        {
            for (var i = 0; i < components.Count; i++) components[i].Activate();
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.Awaken();
    }

    internal void MarkDestroyed()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.MarkDestroyed();
        if (!IsDestroyed) Host.Objects.OnObjectDestroyed();
        IsDestroyed = true;
    }

    internal void RunDisableCallbacks()
    {
        if (ActiveInHierarchy && IsAlive)
        {
            for (var i = 0; i < components.Count; i++) components[i].Deactivate();
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RunDisableCallbacks();
    }

    internal void RunDestroyCallbacks()
    {
        for (var i = 0; i < components.Count; i++) components[i].Destroyed();
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RunDestroyCallbacks();
    }

    internal void DetachFromScene()
    {
        if (Transform.Parent == null) Scene.RemoveRoot(this);
        else Transform.Parent.RemoveChildOnDestroy(Transform);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Back to the flags it was built with, dormant, its components as they were after their Awake.</summary>
    internal void Rewind(bool activeSelf, int builtLayer, string tag, string name)
    {
        IsAlive = false;
        IsDestroyPending = false;
        ActiveSelf = activeSelf;
        Layer = builtLayer;
        Tag = tag;
        Name = name;
        for (var i = 0; i < components.Count; i++) components[i].Rewind();
    }

    /// <summary>Looks destroyed while its copy waits to be dealt again.</summary>
    internal void Shelve() => IsDestroyed = true;

    internal void Revive(Scene scene)
    {
        IsDestroyed = false;
        Life++;
        Scene = scene;
    }

    private void Attach(Component component)
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.SceneObject = this;
        components.Add(component);
        if (IsAlive && ActiveInHierarchy) component.Activate();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    private void RefreshActiveInHierarchy(bool parentActive)
    {
        var now = ActiveSelf && parentActive;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (IsAlive && !IsDestroyed)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (now) components[i].Activate();
                else components[i].Deactivate();
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy(now);
    }
}
