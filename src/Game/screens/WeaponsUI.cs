namespace tarnwick;

/// <summary>A snapping list of weapon cards (the melee weapons, or the guns).</summary>
public sealed class WeaponsUI : SnappingList<WeaponUI>
{
    public List<WeaponUI> weaponUIs => Cards;

    public void Refresh()
    {
        foreach (var card in Cards) card.Refresh();
    }
}
