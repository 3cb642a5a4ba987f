namespace tarnwick;

/// <summary>A snapping list of hat or backpack cards, opening on the one worn.</summary>
public abstract class WearUI : SnappingList<HatUI>
{
    public List<HatUI> hatUIs => Cards;

    protected override int Home
    {
        get
        {
            for (var i = 0; i < Cards.Count; i++)
                if (Cards[i].data.Unlocked && Cards[i].data.Equipped) return i;
            return 0;
        }
    }

    public abstract void Refresh();
}
