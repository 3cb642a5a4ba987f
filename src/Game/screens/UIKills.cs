/*
 * Shows playerData's count once at Start, then whatever number OnKillsChanged is passed, without
 * adding it up.
 */
using Engine.UI;

namespace tarnwick;

/// <summary>The run's kills on the HUD.</summary>
public sealed class UIKills : Component
{
    public PlayerData playerData = null!;
    public Label text = null!;

    public void OnKillsChanged(int value) => text.SetNumber(value);

    protected override void Start()
    {
        // Replaces any label assigned to the field beforehand.
        text = GetComponent<Label>()!;
        text.SetNumber(playerData.KillsInRound);
    }
}
