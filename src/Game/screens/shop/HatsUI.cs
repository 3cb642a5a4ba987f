/*
 * Refreshes the cards the base list gathered; before that, none.
 */
namespace tarnwick;

public sealed class HatsUI : WearUI
{
    public override void Refresh()
    {
        foreach (var card in Cards) card.Refresh();
    }
}
