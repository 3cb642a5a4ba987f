/*
 * Writes the cash total into the label on its own object, from PlayerData on waking and enabling,
 * otherwise from the value passed in.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The player's cash on the HUD.</summary>
public sealed class UICash : Component
{
    public Label text = null!;

    public void OnCacheChanged(int cash) => text.SetNumber(cash);

    protected override void Awake()
    {
        text = GetComponent<Label>()!;
        text.SetNumber(PlayerData.Cash);
    }

    protected override void OnEnable() => text.SetNumber(PlayerData.Cash);
}
