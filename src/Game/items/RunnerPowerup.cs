namespace tarnwick;

/// <summary>The runner's active powerups and the visuals they put on his body.</summary>
public sealed class RunnerPowerup : Component
{
    public PowerupData? protectionPowerup;
    public SceneObject? protectionPowerupMesh;
    public PowerupData? cashBoosterPowerup;
    public SceneObject? cashBoosterMesh;

    public bool IsProtectionActive() => protectionPowerup is { IsActive: true };

    public void DeactivateProtectionPowerup()
    {
        protectionPowerup?.Deactivate();
        DropProtection();
    }

    public void EnableMeshRenderer(bool enable)
    {
        protectionPowerupMesh?.SetActive(enable);
        cashBoosterMesh?.SetActive(enable);
    }

    private void DropProtection()
    {
        var dropped = protectionPowerupMesh;
        protectionPowerupMesh = null;
        SceneObject.Destroy(dropped);
    }
}
