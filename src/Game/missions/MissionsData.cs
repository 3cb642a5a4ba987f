namespace tarnwick;

/// <summary>The mission packs in the order the player meets them.</summary>
public sealed class MissionsData : DataAsset
{
    public MissionPack[] missionPacks = [];

    /// <summary>The first pack not both completed and paid, switched on; null once every pack is done.</summary>
    public MissionPack? GetActivePack()
    {
        foreach (var pack in missionPacks)
        {
            if (pack.PrizeTaken && pack.Completed) continue;
            pack.Activate();
            return pack;
        }
        return null;
    }

    public int MissionPackIndex(MissionPack pack) => Array.IndexOf(missionPacks, pack);
}
