using Engine.Animation;

namespace tarnwick;

/// <summary>Icons of the powerups active in this run; the panel slides in with the first and stays.</summary>
public sealed class PowerupGameUI : Component
{
    public static readonly int ShowKey = Animator.StringToHash("Show");

    public SceneObject protectionUI = null!;
    public SceneObject cashBoosterUI = null!;
    public Animator? animatorCache;
    public bool visible;

    public void Show(Powerups powerup)
    {
        if (!visible)
        {
            visible = true;
            animatorCache?.SetTrigger(ShowKey);
        }
        Icon(powerup).SetActive(true);
    }

    public void Hide(Powerups powerup) => Icon(powerup).SetActive(false);

    private SceneObject Icon(Powerups powerup) => powerup == Powerups.CashBooster ? cashBoosterUI : protectionUI;
}
