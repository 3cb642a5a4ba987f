namespace tarnwick;

/// <summary>All hats, or all backpacks, in the order the shop shows them.</summary>
public sealed class WearDataList : DataAsset
{
    public List<WearData> wearList = [];

    /// <summary>The model of the first item stored as worn; none when nothing is (only the shop writes the flags, so one at most).</summary>
    public ObjectTemplate? GetEquippedWear()
    {
        foreach (var wear in wearList)
            if (wear.Equipped) return wear.template;
        return null;
    }
}
