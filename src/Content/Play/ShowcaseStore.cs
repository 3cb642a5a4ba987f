using Engine.Preferences;
using tarnwick;
using Vessiq.Game.SocialCenter;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Play;

/// <summary>
/// The progress of a player some evenings in, written into a scratch store so a screen opened on its own shows
/// what it does with numbers, purchases and missions. Never used on a player's own store.
/// </summary>
public static class ShowcaseStore
{
    public static void Seed(GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var player = assets.PlayerData;
        player.AddCash(4850);
        player.AddGold(24);
        player.AddKills(212);
        player.UpdateDistance(2315);
        PlayerData.UpdateTotalDistance(18640);
        PlayerData.UpdateBestScore(3470);
        PlayerData.UpdateTimePlayed(2 * 3600 + 15 * 60);
        foreach (var wear in (WearData[])[assets.Wear.Hats.wearList[0], assets.Wear.Hats.wearList[1], assets.Wear.Backpacks.wearList[0]]) wear.Unlock();
        assets.Wear.Hats.wearList[0].Equip(true);
        assets.Weapons.Machete.Unlock();
        assets.Protection.Add(2);
        assets.CashBooster.Add(1);
        // the first pack two thirds done, the last of it under way
        var first = assets.Missions.missionPacks[0];
        foreach (var done in (MissionData[])[first.mission1, first.mission2])
            Prefs.SetInt(done.CompletedKey, 1);
        Prefs.SetInt(first.mission3.ProgressKey, first.mission3.targetNumber / 2);
    }

    /// <summary>The scores of some past runs and the achievements' progress, for the game services once signed in.</summary>
    public static void Report(AchievementsReporter achievements)
    {
        ArgumentNullException.ThrowIfNull(achievements);
        foreach (var score in (int[])[620, 1240, 1955, 2810, PlayerData.BestScore])
            SocialCenterManager.SetResultToLeaderboard(PlayerData.BestScoreLeaderboardId, score, null);
        achievements.Report();
    }
}
