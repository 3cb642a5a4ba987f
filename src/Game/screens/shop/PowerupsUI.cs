/*
 * Refreshes all cards together, since one purchase lowers the cash they share.
 */
namespace tarnwick;

/// <summary>The shop's powerup cards.</summary>
public sealed class PowerupsUI : Component
{
    public PowerupUI[] uis = [];

    public void Refresh()
    {
        foreach (var card in uis) card.Refresh();
    }
}
