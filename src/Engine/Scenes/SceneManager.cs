namespace Engine.Scenes;

/// <summary>
/// Scenes are builders registered under build indexes. Loading replaces every object of the current scene
/// except those kept across loads. Loads asked for during a frame take effect at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<int, (string Name, Action Build)> registered = [];
    private readonly List<SceneLoadOperation> background = [];
    private int? pendingLoad;
    private Scene? building;
    private bool unloadOutgoing;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Persistent = new Scene("Persistent", -1);
        Active = new Scene("Untitled", -1);
    }

    /// <summary>The scene whose objects are on screen.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>
    /// The scene a background load kept live as it came in (<see cref="SceneLoadOperation.KeepOutgoing"/>), until
    /// <see cref="UnloadOutgoing"/> or the next load; else null.
    /// </summary>
    public Scene? Outgoing { get; private set; }

    /// <summary>Where objects made now go: the scene being built, else the active scene.</summary>
    public Scene CreationScene => building ?? Active;

    public void Register(int buildIndex, string name, Action build) => registered[buildIndex] = (name, build);

    /// <summary>
    /// Loads a scene: at once when called between frames, else at the end of the current frame (also when asked
    /// for while a scene is being built, which would otherwise replace the scene that asked).
    /// </summary>
    public void Load(int buildIndex)
    {
        if (!registered.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        if (host.IsInFrame || building != null) pendingLoad = buildIndex;
        else LoadNow(buildIndex);
    }

    /// <summary>Builds a scene in the background (its objects stay dormant) and activates it when allowed.</summary>
    public SceneLoadOperation LoadInBackground(int buildIndex)
    {
        if (!registered.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        var operation = new SceneLoadOperation(buildIndex);
        background.Add(operation);
        return operation;
    }

    /// <summary>Unloads <see cref="Outgoing"/>, if there is one, at the end of this frame.</summary>
    public void UnloadOutgoing() => unloadOutgoing = true;

    /// <summary>The first live, active object with this tag, searching the active scene then the persistent one.</summary>
    public SceneObject? FindWithTag(string tag) => FindWithTag(Active, tag) ?? FindWithTag(Persistent, tag);

    /// <summary>Runs at the end of each frame: builds background scenes, activates them when allowed, runs pending loads.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < background.Count; i++)
        {
            var operation = background[i];
            if (operation.Built == null)
            {
                operation.Built = BuildDormant(operation.BuildIndex);
                operation.Progress = 0.9f;
            }
            if (!operation.AllowSceneActivation) continue;
            background.RemoveAt(i--);
            Activate(operation.Built, operation.KeepOutgoing);
            operation.Progress = 1;
            operation.IsDone = true;
        }
        if (unloadOutgoing)
        {
            unloadOutgoing = false;
            DropOutgoing();
        }
        if (pendingLoad is { } index)
        {
            pendingLoad = null;
            LoadNow(index);
        }
    }

    internal void UnloadAll()
    {
        DropOutgoing();
        Unload(Active);
        Unload(Persistent);
        host.Objects.ClearShelves();
    }

    private void LoadNow(int buildIndex) => Activate(BuildDormant(buildIndex), keepOutgoing: false);

    private Scene BuildDormant(int buildIndex)
    {
        var (name, build) = registered[buildIndex];
        var scene = new Scene(name, buildIndex);
        var previous = building;
        building = scene;
        host.Objects.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            host.Objects.EndBuild();
            building = previous;
        }
        return scene;
    }

    private void Activate(Scene scene, bool keepOutgoing)
    {
        DropOutgoing();
        if (keepOutgoing) Outgoing = Active;
        else Unload(Active);
        Active = scene;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) root.Awaken();
    }

    private void DropOutgoing()
    {
        if (Outgoing == null) return;
        Unload(Outgoing);
        Outgoing = null;
    }

    private void Unload(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) host.Objects.DestroyNow(root, shelve: false);
    }

    private static SceneObject? FindWithTag(Scene scene, string tag)
    {
        foreach (var root in scene.Roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject sceneObject, string tag)
    {
        if (!sceneObject.IsAlive || sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy) return null;
        if (sceneObject.Tag == tag) return sceneObject;
        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var found = FindWithTag(sceneObject.Transform.GetChild(i).SceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }
}
