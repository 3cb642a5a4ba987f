using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>The card that offers a continue after a death: a countdown bar, an advert button and a gold button.</summary>
public static class GameOverScreen
{
    public const int SortOrder = 22;

    public static GameOverUI Build(GameAssets assets, FadeUI fade, SceneObject endScreen, SceneObject virtualControls)
    {
        var canvas = Canvas.Create("Game Over", SortOrder);
        Clicks(canvas, assets);
        // a death opens it
        canvas.SceneObject.SetActive(false);
        var ui = canvas.SceneObject.AddComponent<GameOverUI>();
        var panel = Card(canvas.Transform, "Continue", new Vector2(0.5f), new Vector2(0, 100), new Vector2(900, 880));
        CardText(panel.Transform, "Title", "Keep running?", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(800, 130), 96);
        var slider = Bar(panel.Transform, "Time Left", new Color(210, 202, 188), new Color(226, 52, 64), new Vector2(0.5f, 0), new Vector2(-70, 220), new Vector2(620, 50));
        ui.secondsLeft = CardText(panel.Transform, "Seconds Left", "5", new Vector2(0.5f, 0), new Vector2(320, 190), new Vector2(120, 110), 96);
        ui.secondsLeft.Color = new Color(196, 40, 52);

        var watch = Button(panel.Transform, "Watch an advert", Calm, new Vector2(0.5f, 0), new Vector2(0, 340), new Vector2(760, 190), ui.AdSafetyRestart);
        var pay = Button(panel.Transform, "Pay", Go, new Vector2(0.5f, 0), new Vector2(0, 580), new Vector2(760, 190), ui.PaySafetyRestart);
        // the caption sits left of the price and its gold bar
        var caption = pay.RectTransform.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(-150, 0);
        caption.SizeDelta = new Vector2(260, 120);
        var price = Named(pay.RectTransform.Transform, "Price", "1", new Vector2(0.5f), new Vector2(80, 0), new Vector2(160, 120), 80, HorizontalAlignment.Right);
        Icon(pay.RectTransform.Transform, "Gold", Icons.GoldBar, Gold, new Vector2(0.5f), new Vector2(230, 0), 110, GoldDetail);

        ui.buttonWatchAd = watch;
        ui.buttonPay = pay;
        ui.buttonPayText = price;
        ui.slider = slider;
        ui.safetyRestartEvent = assets.SafetyRestart;
        ui.playerData = assets.PlayerData;
        ui.endUI = endScreen;
        ui.fadeUI = fade;
        ui.virtualControls = virtualControls;
        return ui;
    }
}
