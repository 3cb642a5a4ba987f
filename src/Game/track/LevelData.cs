using Engine.Logging;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// The level's zones and the picking of the next one: a starting zone, then one first zone, then random zones that
/// never repeat the previous one. The picking state carries over from one run to the next.
/// </summary>
public sealed class LevelData : DataAsset
{
    /// <summary>Chunks spawned strictly past this distance switch on their mid layers.</summary>
    public int midLevelDistance;

    /// <summary>Chunks spawned strictly past this distance switch on their hard layers.</summary>
    public int hardLevelDistance;

    public List<ZoneData> startingZones = [];
    public List<ZoneData> firstZones = [];
    public List<ZoneData> zones = [];

    /// <summary>Index in <see cref="zones"/> of the last random pick.</summary>
    public int lastZoneIndex = -1;

    /// <summary>A first zone has been offered since the last starting zone.</summary>
    public bool firstZonesUsed;

    protected override void OnLoad()
    {
        lastZoneIndex = -1;
        firstZonesUsed = false;
    }

    /// <summary>The next zone, or null (logged) when the list it must come from is empty.</summary>
    public ZoneData? GetZone(bool startingZone)
    {
        if (startingZone)
        {
            firstZonesUsed = false;
            if (startingZones.Count > 0) return startingZones[Rng.Range(0, startingZones.Count)];
        }

        if (!firstZonesUsed && firstZones.Count > 0)
        {
            firstZonesUsed = true;
            return firstZones[Rng.Range(0, firstZones.Count)];
        }

        if (zones.Count == 0)
        {
            Log.Error(name + " (LevelData): No zones to pick from!");
            return null;
        }
        var index = Rng.Range(0, zones.Count);
        while (zones.Count >= 2 && index == lastZoneIndex) index = Rng.Range(0, zones.Count);
        lastZoneIndex = index;
        return zones[index];
    }
}
