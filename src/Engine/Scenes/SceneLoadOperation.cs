namespace Engine.Scenes;

/// <summary>A scene being loaded in the background; it replaces the current scene once activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    /// <summary>While false, the loaded scene waits (at <see cref="Progress"/> 0.9) instead of replacing the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>
    /// When true, activation keeps the current scene live as <see cref="SceneManager.Outgoing"/> (its objects still update and
    /// draw) instead of unloading it, until <see cref="SceneManager.UnloadOutgoing"/>: a splash can cover the new scene's first frame.
    /// </summary>
    public bool KeepOutgoing { get; set; }

    /// <summary>0 before the scene is built, 0.9 once built and waiting, 1 when active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal Scene? Built { get; set; }
}
