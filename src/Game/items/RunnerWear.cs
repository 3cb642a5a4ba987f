namespace tarnwick;

/// <summary>One wear slot on the runner (hat or backpack): the model worn there, if any.</summary>
public abstract class RunnerWear : Component
{
    public SceneObject? spawnParent;

    /// <summary>The model now worn, if any.</summary>
    public SceneObject? wear;

    public void EnableMeshRenderer(bool enable) => wear?.SetActive(enable);
}
