/*
 * Writes each distance it is handed to the label beside it, starting from the one PlayerData
 * holds.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The run's distance on the HUD.</summary>
public sealed class DistanceUI : Component
{
    public Label text = null!;

    public void OnDistanceChanged(int value) => text.SetNumber(value);

    protected override void Awake()
    {
        text = GetComponent<Label>()!;
        text.SetNumber(PlayerData.DistanceInRound);
    }
}
