namespace tarnwick;

/// <summary>A snapping list of weapon cards (the melee weapons, or the guns), opening on the weapon held.</summary>
public sealed class WeaponsUI : SnappingList<WeaponUI>
{
    public List<WeaponUI> weaponUIs => Cards;

    protected override int Home
    {
        get
        {
            for (var i = 0; i < Cards.Count; i++)
                if (Cards[i].data.Unlocked && Cards[i].data.Equipped) return i;
            return 0;
        }
    }

    public void Refresh()
    {
        foreach (var card in Cards) card.Refresh();
    }
}
