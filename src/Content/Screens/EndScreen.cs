using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>The card at the end of a run: kills, distance, cash and score, a mark for a new best, and the button that leaves it.</summary>
public static class EndScreen
{
    public const int SortOrder = 25;

    public static EndUI Build(GameAssets assets, FadeUI fade)
    {
        var canvas = Canvas.Create("End", SortOrder);
        Clicks(canvas, assets);
        // the game-over screen opens it
        canvas.SceneObject.SetActive(false);
        var panel = Card(canvas.Transform, "Run Over", new Vector2(0.5f), new Vector2(0, 60), new Vector2(900, 1000));
        CardText(panel.Transform, "Title", "Run over", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(800, 130), 100);
        var kills = Row(panel.Transform, "Kills", 190);
        var distance = Row(panel.Transform, "Distance", 290);
        var cash = Row(panel.Transform, "Cash", 390);
        Widgets.Icon(panel.Transform, "Cash Coin", Icons.Coin, Gold, new Vector2(0.5f, 0), new Vector2(-140, 405), 80, GoldDetail);
        var score = Row(panel.Transform, "Score", 505);
        score.FontSize = 110;
        var best = Box(panel.Transform, "New Best", ImageShape.RoundedRectangle, Palette.HazardYellow, new Vector2(0.5f, 0), new Vector2(0, 640), new Vector2(420, 96));
        var badge = best.SceneObject.GetComponent<Image>()!;
        badge.RaycastTarget = false;
        badge.OutlineWidth = 6;
        badge.OutlineColor = Ink;
        CardText(best.Transform, "New Best Text", "NEW BEST!", new Vector2(0.5f), Vector2.Zero, new Vector2(420, 90), 64);
        best.SceneObject.SetActive(false);

        Animate(panel, hiddenOffset: new Vector2(0, 1400));
        var ui = panel.SceneObject.AddComponent(new EndUI
        {
            kills = kills,
            distance = distance,
            score = score,
            playerData = assets.PlayerData,
            fadeUI = fade,
            levelEvent = assets.LevelEvent,
            cash = cash,
            newBest = best.SceneObject,
        });
        canvas.DefaultSelection = Button(panel.Transform, "Close", Go, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(600, 170), ui.Hide);
        return ui;
    }

    /// <summary>A name on the left, its number on the right.</summary>
    private static Label Row(Transform panel, string name, float y)
    {
        CardText(panel, name + " Name", name, new Vector2(0.5f, 0), new Vector2(-190, y), new Vector2(380, 110), 72, HorizontalAlignment.Left);
        return CardText(panel, name, "0", new Vector2(0.5f, 0), new Vector2(190, y), new Vector2(380, 110), 84, HorizontalAlignment.Right);
    }
}
