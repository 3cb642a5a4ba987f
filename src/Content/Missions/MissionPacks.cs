/*
 * Builds the mission packs and the missions in them, wired to the game's event channels. Load
 * lists the packs in order and asks a PackMaker for each mission; its methods pick the mission
 * type that fits the channel and the way of counting, then pass it through Made, which fills in
 * the common fields and registers it. Pack then joins three missions with a prize.
 */
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Missions;

/// <summary>
/// The mission packs, easy first: each pack mixes counting over all runs with feats inside one run, and the prizes
/// grow with them. The asset names are the missions' keys in the store, so they never change once shipped.
/// </summary>
public static class MissionPacks
{
    /// <summary>
    /// The completed channel goes to every mission, while buyMachete feeds only the machete
    /// mission. Arguments are evaluated first, so all the missions are registered before the
    /// MissionsData that holds them.
    /// </summary>
    public static MissionsData Load(DataAssetRegistry assets, GameAssets game, StringEvent completed, BoolEvent buyMachete)
    {
        var missions = new PackMaker(assets, game, completed);
        return assets.Load(new MissionsData
        {
            name = "Missions",
            missionPacks =
            [
                Pack(MissionPack.MissionPrize.Cash, 150,
                    missions.Total("run500", "Run 500 metres in all", ImageShape.ArrowUp, 500, game.AnotherMeter),
                    missions.Kills("fell5", "Fell 5 zombies in all", 5),
                    missions.InOneRun("boxes15", "Grab 15 cash boxes in one run", ImageShape.Coin, 15, game.PickupCashBox)),
                Pack(MissionPack.MissionPrize.Gold, 3,
                    missions.InOneRun("jumps10", "Jump 10 times in one run", ImageShape.ArrowUp, 10, game.Jump),
                    missions.KillsInOneRun("fell3run", "Fell 3 zombies in one run", 3),
                    missions.Total("cash300", "Collect 300 cash in all", ImageShape.Coin, 300, game.CollectCash)),
                Pack(MissionPack.MissionPrize.Protection, 2,
                    missions.Flag("roofs", "Run over the roofs", ImageShape.Star, game.FinishRoof, null),
                    missions.Total("wbox3", "Pick up 3 weapon boxes in all", ImageShape.Sword, 3, game.PickupWeaponBox),
                    missions.InOneRun("run1500", "Run 1500 metres in one run", ImageShape.ArrowUp, 1500, game.AnotherMeter)),
                Pack(MissionPack.MissionPrize.CashBoost, 2,
                    missions.Flag("machete", "Buy the machete in the shop", ImageShape.Sword, buyMachete, game.Weapons.Machete.UnlockedKey),
                    missions.Total("pistol20", "Fire 20 pistol rounds in all", ImageShape.Pistol, 20, game.ShootPistolRound),
                    missions.InOneRun("slides15", "Slide 15 times in one run", ImageShape.ArrowDown, 15, game.Slide)),
                Pack(MissionPack.MissionPrize.Gold, 10,
                    missions.KillsInOneRun("fell15run", "Fell 15 zombies in one run", 15),
                    missions.Kills("fell100", "Fell 100 zombies in all", 100),
                    missions.InOneRun("run3000", "Run 3000 metres in one run", ImageShape.ArrowUp, 3000, game.AnotherMeter)),
                Pack(MissionPack.MissionPrize.Cash, 1500,
                    missions.Total("run20000", "Run 20000 metres in all", ImageShape.ArrowUp, 20000, game.AnotherMeter),
                    missions.InOneRun("boxes60", "Grab 60 cash boxes in one run", ImageShape.Coin, 60, game.PickupCashBox),
                    missions.KillsInOneRun("fell30run", "Fell 30 zombies in one run", 30)),
            ],
        });
    }

    /// <summary>
    /// A pack has exactly three slots, filled in argument order. The amount is counted in whatever
    /// the prize is: 150 with Cash is 150 cash, 3 with Gold is 3 gold.
    /// </summary>
    private static MissionPack Pack(MissionPack.MissionPrize prize, int amount, MissionData first, MissionData second, MissionData third) =>
        new() { mission1 = first, mission2 = second, mission3 = third, prize = prize, prizeAmount = amount };

    /// <summary>
    /// Holds what the missions share, so that each entry in the list gives only its own name, text,
    /// icon, target and channel.
    /// </summary>
    private sealed class PackMaker(DataAssetRegistry assets, GameAssets game, StringEvent completed)
    {
        public MissionData Total(string name, string text, ImageShape icon, int target, IntegerEvent channel) =>
            Made(new MissionInteger { integerEvent = channel }, name, text, icon, target);

        /// <summary>
        /// Differs from Total in its mission type and in also receiving the level event. One
        /// channel can serve both: AnotherMeter feeds run500 as a total and run1500 within one run.
        /// </summary>
        public MissionData InOneRun(string name, string text, ImageShape icon, int target, IntegerEvent channel) =>
            Made(new MissionIntegerOneRound { integerEvent = channel, levelEvent = game.LevelEvent }, name, text, icon, target);

        public MissionData Kills(string name, string text, int target) =>
            Made(new MissionKill { killEvent = game.Kill }, name, text, ImageShape.Skull, target);

        public MissionData KillsInOneRun(string name, string text, int target) =>
            Made(new MissionKillOneRound { killEvent = game.Kill, levelEvent = game.LevelEvent }, name, text, ImageShape.Skull, target);

        /// <summary>
        /// The target is 1, as a yes-or-no feat has nothing to count up. The machete mission passes
        /// the weapon's UnlockedKey as doneKey; the roofs mission passes null and has only its
        /// channel.
        /// </summary>
        public MissionData Flag(string name, string text, ImageShape icon, BoolEvent channel, string? doneKey) =>
            Made(new MissionBool { boolEvent = channel, keyPrefsToComplete = doneKey }, name, text, icon, 1);

        /// <summary>
        /// Every mission passes through here, so a field common to all of them needs setting only
        /// once.
        /// </summary>
        private MissionData Made(MissionData mission, string name, string text, ImageShape icon, int target)
        {
            // This name is the mission's key in the store, so two missions must not share one,
            // even across packs.
            mission.name = name;
            mission.description = text;
            mission.icon = icon;
            mission.targetNumber = target;
            mission.missionCompleteEvent = completed;
            // Loaded last, once every field is set; the pack must hold the instance the registry
            // returns.
            return assets.Load(mission);
        }
    }
}
