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
    /// <summary>
    /// Over the game-over screen at 22 and under the fade overlay at 30.
    /// </summary>
    public const int SortOrder = 25;

    public static EndUI Build(GameAssets assets, FadeUI fade)
    {
        var canvas = Canvas.Create("End", SortOrder);
        Clicks(canvas, assets);
        // the game-over screen opens it
        canvas.SceneObject.SetActive(false);
        // a little under the middle, as tall as its rows and narrower where the window leaves it less room
        var panel = Card(canvas.Transform, "Run Over", new Vector2(0.5f), new Vector2(0, 60), Vector2.Zero).Sized(900, 0);
        // in the middle of a landscape window, where it grows as far as the height lets it
        panel.Landscape = panel.Landscape!.Value with { Position = Vector2.Zero };
        Stacks(panel, StackAxis.Vertical, 0, new Edges(50, 50, 50, 60), LayoutAlign.Center).FitHeight = true;
        CardText(panel.Transform, "Title", "Run over", 100).Sized(800, 130);
        Gap(panel.Transform, 10);
        var kills = Row(panel.Transform, "Kills", 100);
        var distance = Row(panel.Transform, "Distance", 100);
        // the coin follows the name, as the money is shown everywhere
        var cash = Row(panel.Transform, "Cash", 100, coin: true);
        var score = Row(panel.Transform, "Score", 130);
        score.FontSize = 110;
        Gap(panel.Transform, 5);
        // the badge's room is kept when there is no new best, so the button stays put
        var room = RectTransform.Create("New Best Room", panel.Transform).Sized(420, 96);
        var best = Box(room.Transform, "New Best", ImageShape.RoundedRectangle, Palette.HazardYellow).Stretch();
        var badge = best.SceneObject.GetComponent<Image>()!;
        badge.RaycastTarget = false;
        badge.OutlineWidth = 6;
        badge.OutlineColor = Ink;
        CardText(best.Transform, "New Best Text", "NEW BEST!", 64).RectTransform.Stretch(3);
        best.SceneObject.SetActive(false);
        Gap(panel.Transform, 34);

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
        canvas.DefaultSelection = Button(panel.Transform, "Close", Go, ui.Hide).Sized(600, 170);
        return ui;
    }

    /// <summary>
    /// A number on the right, <paramref name="height"/> tall, with its name on the left (a coin after it for money):
    /// the number's label holds the row, so it stays the card's own child, found by its name.
    /// </summary>
    private static Label Row(Transform panel, string name, float height, bool coin = false)
    {
        var number = CardText(panel, name, "0", 84, HorizontalAlignment.Right).Sized(800, height);
        Stacks(number.RectTransform, StackAxis.Horizontal, 0, default, LayoutAlign.Center);
        var label = CardText(number.Transform, name + " Name", name, 72, HorizontalAlignment.Left).Sized(380, 110);
        if (coin) Icon(label.Transform, "Cash Coin", Icons.Coin, Gold, new Vector2(0, 0.5f), new Vector2(200, 0), 80, GoldDetail);
        return number;
    }
}
