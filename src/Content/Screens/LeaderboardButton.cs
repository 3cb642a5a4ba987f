using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using Vessiq.Game.SocialCenter;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>The start panel's leaderboard button, with the player's rank on its right once signed in.</summary>
public static class LeaderboardButton
{
    /// <summary>The button as large as the menu makes it: the caption on the left, the rank in a column on the right.</summary>
    public static ShowLeaderboard Build(Transform parent, GameAssets assets)
    {
        ShowLeaderboard? board = null;
        var button = Widgets.Button(parent, "SCORES", Calm, () => board!.Show());
        Stacks(button.RectTransform, StackAxis.Horizontal, 0, Edges.Symmetric(24, 14));
        button.GetComponentInChildren<Label>()!.Sized(0, 0).Grows();
        // as wide as the rank, which keeps to the bottom while its caption waits for a sign-in
        var column = Column(button.Transform, "Rank Column", 0);
        var stack = column.GetComponent<Stack>()!;
        (stack.Justify, stack.FitWidth) = (Justify.End, true);
        var rankCaption = Named(column.Transform, "Rank Caption", "RANK", 36);
        rankCaption.Color = Palette.HazardYellow;
        rankCaption.SceneObject.SetActive(false);
        var rank = Named(column.Transform, "Rank", "", 64);
        LayoutItem.Of(rankCaption.RectTransform).FitText = LayoutItem.Of(rank.RectTransform).FitText = true;
        board = button.SceneObject.AddComponent<ShowLeaderboard>();
        board.id = PlayerData.BestScoreLeaderboardId;
        board.rankText = rank;
        board.rankCaption = rankCaption.SceneObject;
        Bind.Listen(button.SceneObject, assets.ServicesLoggedIn, board.Activate);
        Bind.Listen(button.SceneObject, assets.LeaderboardRank, board.SetRank);
        return board;
    }
}
