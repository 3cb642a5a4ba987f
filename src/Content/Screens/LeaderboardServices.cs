using Vessiq.Game.SocialCenter;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The game-services manager, made by the launch scene so that it signs in once and lives on.</summary>
public static class LeaderboardServices
{
    public static SocialCenterManager Build(GameAssets assets)
    {
        var manager = new SceneObject("Social Center").AddComponent<SocialCenterManager>();
        manager.servicesLoggedInEvent = assets.ServicesLoggedIn;
        manager.leaderboardRankEvent = assets.LeaderboardRank;
        return manager;
    }
}
