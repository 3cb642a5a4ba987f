using Engine.Logging;
using Engine.Physics;

namespace tarnwick;

/// <summary>
/// The runner's powerups: protection absorbs his next hit and the cash booster raises the cash he collects. Each
/// shows a visual on his body while active; protection's falls off him and tumbles away when it absorbs the hit.
/// </summary>
public sealed class RunnerPowerup : Component
{
    /// <summary>Seconds a fallen protection visual lies on the street.</summary>
    public const float DroppedLifetime = 4;

    public const string DroppedName = "Dropped Protection Powerup Object";

    public PowerupData? protectionPowerup;
    public SceneObject? protectionPowerupSpawnParent;
    public SceneObject? protectionPowerupMesh;
    public Vector3 destroyForce;
    public Vector3 colliderScale;
    public PowerupData? cashBoosterPowerup;
    public SceneObject? cashBoosterPowerupSpawnParent;
    public SceneObject? cashBoosterMesh;

    /// <summary>The HUD's powerup icons, found in the scene at start.</summary>
    public PowerupGameUI? powerupGameUI;

    public bool IsProtectionActive() => protectionPowerup is { IsActive: true };

    /// <summary>Protection took a hit in his place: it ends and its visual falls off.</summary>
    public void DeactivateProtectionPowerup()
    {
        protectionPowerup?.Deactivate();
        powerupGameUI?.Hide(Powerups.Protection);
        DropProtection();
    }

    protected override void Start()
    {
        var roots = SceneObject.Scene.Roots;
        for (var i = 0; i < roots.Count && powerupGameUI == null; i++) powerupGameUI = roots[i].GetComponentInChildren<PowerupGameUI>();
    }

    public void SpawnProtectionPowerupMesh()
    {
        if (protectionPowerupSpawnParent == null)
        {
            Log.Error("RunnerPowerup: Missing spawnParent for Protection Powerup!");
            return;
        }
        protectionPowerupMesh = Wear(protectionPowerup, protectionPowerupSpawnParent, "Protection");
    }

    public void SpawnCashBoosterPowerupMesh()
    {
        if (cashBoosterPowerupSpawnParent == null)
        {
            Log.Error("RunnerPowerup: Missing spawnParent for Cash Booster Powerup!");
            return;
        }
        cashBoosterMesh = Wear(cashBoosterPowerup, cashBoosterPowerupSpawnParent, "Cash Booster");
    }

    /// <summary>Shows or hides the worn visuals with his body (blinking, death).</summary>
    public void EnableMeshRenderer(bool enable)
    {
        protectionPowerupMesh?.SetActive(enable);
        cashBoosterMesh?.SetActive(enable);
    }

    private static SceneObject? Wear(PowerupData? powerup, SceneObject spawnParent, string label)
    {
        if (powerup?.template == null)
        {
            Log.Error("RunnerPowerup: Missing template for " + label + " Powerup!");
            return null;
        }
        var point = spawnParent.Transform;
        return SceneObject.Instantiate(powerup.template, point.Position, point.Rotation, point);
    }

    private void DropProtection()
    {
        var dropped = protectionPowerupMesh;
        protectionPowerupMesh = null;
        if (dropped == null) return;

        dropped.SetActive(true);
        dropped.Name = DroppedName;
        // it stays on the street, which moves with the chunks
        dropped.Transform.SetParent(LevelDistribution.chunkTransformForSpawnedObjects, worldPositionStays: true);
        dropped.Layer = Layers.Rag;
        dropped.AddComponent<BoxCollider>().Size = colliderScale;
        dropped.AddComponent<Rigidbody>().AddForce(destroyForce);
        dropped.AddComponent<DestroyWithDelay>().Delay = DroppedLifetime;
    }
}
