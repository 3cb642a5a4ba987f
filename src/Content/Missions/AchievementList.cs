/*
 * Builds the game's achievements, pairing each target with a delegate that reads progress from
 * PlayerData or, for pack prizes, from stored preferences. Load sends each entry through Make,
 * which registers it. Figures are read when the delegate is called, so loading takes no snapshot
 * of progress.
 */
using Engine.Preferences;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Missions;

/// <summary>The achievements, each measured by a figure the game keeps anyway; the ids are their keys on the game services.</summary>
public static class AchievementList
{
    /// <summary>
    /// The play time target of 3600 is an hour in seconds; the cast drops fractions, so 3599.9
    /// still reads as 3599.
    /// </summary>
    public static AchievementData[] Load(DataAssetRegistry assets, MissionsData missions) =>
    [
        Make(assets, "first_km", "First kilometre", "Run 1000 metres in one run", Icons.ArrowUp, 1000, () => PlayerData.MaxDistance),
        Make(assets, "marathon", "Marathon", "Run 42000 metres over all runs", Icons.ArrowUp, 42000, () => PlayerData.TotalDistance),
        Make(assets, "zombie_bane", "Zombie bane", "Fell 50 zombies", Icons.Skull, 50, () => PlayerData.OverallKills),
        Make(assets, "zombie_plague", "Plague's end", "Fell 500 zombies", Icons.Skull, 500, () => PlayerData.OverallKills),
        Make(assets, "high_scorer", "High scorer", "Score 2000 in one run", Icons.Star, 2000, () => PlayerData.BestScore),
        Make(assets, "regular", "Regular", "Play for an hour in all", Icons.Check, 3600, () => (int)PlayerData.TimePlayed),
        Make(assets, "gold_hoard", "Gold hoard", "Hold 25 gold at once", Icons.GoldBar, 25, () => PlayerData.Gold),
        Make(assets, "mission_maker", "Mission maker", "Take three mission pack prizes", Icons.Shield, 3, () => PrizesTaken(missions)),
    ];

    /// <summary>
    /// Reads the store afresh on each call. Only a stored 1 counts, so packs holding 1, 0, 1, 1
    /// give 3.
    /// </summary>
    private static int PrizesTaken(MissionsData missions)
    {
        var taken = 0;
        foreach (var pack in missions.missionPacks)
            if (Prefs.GetInt(pack.PrizeTakenKey) == 1) taken++;
        return taken;
    }

    /// <summary>
    /// The id doubles as the asset's name, and the array holds whatever the registry returns.
    /// </summary>
    private static AchievementData Make(DataAssetRegistry assets, string id, string title, string description, ImageShape icon, int target, Func<int> figure) =>
        assets.Load(new AchievementData { name = id, id = id, title = title, description = description, icon = icon, target = target, figure = figure });
}
