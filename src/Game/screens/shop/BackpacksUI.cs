/*
 * Redraws each card in turn, so all show the current state.
 */
namespace tarnwick;

public sealed class BackpacksUI : WearUI
{
    public override void Refresh()
    {
        foreach (var card in Cards) card.Refresh();
    }
}
