using Engine.UI;

namespace tarnwick;

/// <summary>One heart per hit point; the fourth stands for the protection's extra life.</summary>
public sealed class GuyHpUI : Component
{
    private const int ProtectionImage = 3;

    public Image[] lifeBar = [];
    public PowerupData? protectionPowerup;

    public void OnHpChanged(int value)
    {
        for (var i = 0; i < lifeBar.Length; i++) lifeBar[i].Enabled = i < value;
    }

    /// <summary>Bound to the game-over channel: a runner killed outright keeps his hit points, yet he has none to show.</summary>
    public void OnGameOver(SceneObject _) => OnHpChanged(0);

    public void OnChunksStart(SceneObject _)
    {
        if (protectionPowerup is { IsActive: true }) ShowProtectionHealth();
    }

    public void ShowProtectionHealth()
    {
        // a bar without the fourth heart has nowhere to show it
        if (lifeBar.Length > ProtectionImage) lifeBar[ProtectionImage].Enabled = true;
    }

    protected override void Awake() => OnHpChanged(0);
}
