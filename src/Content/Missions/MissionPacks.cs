/*
 * Builds the mission assets from the inside out: each item becomes a mission wired to a game
 * event, three missions make a pack, and the packs end up in one MissionsData named "Missions".
 * Load drives this through its local functions, with Flag handling the done-or-not missions.
 */
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Missions;

/// <summary>
/// The mission packs of the mission file as data assets, each mission listening on its channel. The asset names are
/// the missions' keys in the store, so they never change once shipped.
/// </summary>
public static class MissionPacks
{
    public static MissionsData Load(DataAssetRegistry assets, GameAssets game, IReadOnlyList<MissionPackItem> packs, StringEvent completed, BoolEvent buyMachete)
    {
        ArgumentNullException.ThrowIfNull(packs);
        MissionData Made(MissionItem item)
        {
            // Order matters: the two kill arms must precede the general ones, or kills would be
            // counted through MissionChannels.Counter. A Kills item counted InOneRun gets
            // MissionKillOneRound, while any other channel with that count falls to the last arm.
            MissionData mission = item.Count switch
            {
                MissionCount.Done => Flag(item, game, buyMachete),
                MissionCount.InAll when item.Channel == MissionChannels.Kills => new MissionKill { killEvent = game.Kill },
                MissionCount.InOneRun when item.Channel == MissionChannels.Kills =>
                    new MissionKillOneRound { killEvent = game.Kill, levelEvent = game.LevelEvent },
                MissionCount.InAll => new MissionInteger { integerEvent = MissionChannels.Counter(item.Channel, game) },
                _ => new MissionIntegerOneRound { integerEvent = MissionChannels.Counter(item.Channel, game), levelEvent = game.LevelEvent },
            };
            mission.name = item.Name;
            mission.description = item.Text;
            mission.icon = item.Icon;
            mission.targetNumber = item.Target;
            mission.missionCompleteEvent = completed;
            return assets.Load(mission);
        }
        MissionPack Pack(MissionPackItem pack)
        {
            // Reads exactly the first three missions: a shorter list throws here, and a fourth
            // entry would be ignored.
            var (first, second, third) = (Made(pack.Missions[0]), Made(pack.Missions[1]), Made(pack.Missions[2]));
            return new MissionPack { mission1 = first, mission2 = second, mission3 = third, prize = pack.Prize, prizeAmount = pack.Amount };
        }
        // The spread runs Pack at once, so every mission has gone through the registry before
        // MissionsData does.
        return assets.Load(new MissionsData { name = "Missions", missionPacks = [.. packs.Select(Pack)] });
    }

    private static MissionBool Flag(MissionItem item, GameAssets game, BoolEvent buyMachete)
    {
        // One lookup yields both the event and the completion key, keeping them matched.
        var (channel, doneKey) = MissionChannels.Flag(item.Channel, game, buyMachete);
        return new MissionBool { boolEvent = channel, keyPrefsToComplete = doneKey };
    }
}
