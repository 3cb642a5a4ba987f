namespace tarnwick;

/// <summary>A snapping list of hat or backpack cards.</summary>
public abstract class WearUI : SnappingList<HatUI>
{
    public List<HatUI> hatUIs => Cards;

    public abstract void Refresh();
}
