namespace Engine.Scenes;

/// <summary>A set of root objects loaded together; the persistent scene holds what survives loads.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under, or -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject sceneObject)
    {
        if (!roots.Contains(sceneObject)) roots.Add(sceneObject);
    }

    /// <summary>A root just made, so not yet among the roots: every template copy starts as one.</summary>
    internal void AddNewRoot(SceneObject sceneObject) => roots.Add(sceneObject);

    /// <summary>Searches from the newest root: a copy leaves the roots for its parent right after it was made.</summary>
    internal void RemoveRoot(SceneObject sceneObject)
    {
        var at = roots.LastIndexOf(sceneObject);
        if (at >= 0) roots.RemoveAt(at);
    }

    public override string ToString() => Name;
}
