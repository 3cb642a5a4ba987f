/*
 * Writes the gold total into the label on its own object, from PlayerData on waking and enabling,
 * otherwise from the value passed in.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The player's gold on the HUD.</summary>
public sealed class UIGold : Component
{
    public Label text = null!;

    public void OnGoldChanged(int gold) => text.SetNumber(gold);

    protected override void Awake()
    {
        text = GetComponent<Label>()!;
        text.SetNumber(PlayerData.Gold);
    }

    protected override void OnEnable() => text.SetNumber(PlayerData.Gold);
}
