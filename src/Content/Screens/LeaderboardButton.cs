/*
 * Builds the SCORES button, moves its caption to the left to leave room for a rank on the right,
 * and adds a ShowLeaderboard component to the same object. The component gets the board id and the
 * two rank labels, then listens for the login event and the rank event, which drive it from then
 * on.
 */
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using Vessiq.Game.SocialCenter;

namespace Tarnwick.Content.Screens;

/// <summary>The start panel's leaderboard button, with the player's rank on its right once signed in.</summary>
public static class LeaderboardButton
{
    public static ShowLeaderboard Build(Transform parent, GameAssets assets, Vector2 position, Vector2 size)
    {
        // The component sits on the button's own object, so the button has to exist first. The
        // click lambda captures this variable and reads it at click time, after the assignment
        // further down.
        ShowLeaderboard? board = null;
        var button = Widgets.Button(parent, "SCORES", Widgets.Calm, new Vector2(0.5f, 1), position, size, () => board!.Show());
        var caption = button.GetComponentInChildren<Label>()!;
        caption.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(290, 100));
        var rankCaption = Widgets.Named(button.Transform, "Rank Caption", "RANK", new Vector2(1, 0), new Vector2(-24, 14), new Vector2(130, 44), 36);
        rankCaption.Color = Palette.HazardYellow;
        rankCaption.SceneObject.SetActive(false);
        var rank = Widgets.Named(button.Transform, "Rank", "", new Vector2(1, 1), new Vector2(-24, -14), new Vector2(130, 76), 64);
        board = button.SceneObject.AddComponent<ShowLeaderboard>();
        board.id = PlayerData.BestScoreLeaderboardId;
        board.rankText = rank;
        board.rankCaption = rankCaption.SceneObject;
        Bind.Listen(button.SceneObject, assets.ServicesLoggedIn, board.Activate);
        Bind.Listen(button.SceneObject, assets.LeaderboardRank, board.SetRank);
        return board;
    }
}
