using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>The card that offers a continue after a death: a countdown bar, an advert button and a gold button.</summary>
public static class GameOverScreen
{
    /// <summary>
    /// Under the end screen at 25, so that one covers this card when both are open.
    /// </summary>
    public const int SortOrder = 22;

    public static GameOverUI Build(GameAssets assets, FadeUI fade, SceneObject endScreen, SceneObject virtualControls)
    {
        var canvas = Canvas.Create("Game Over", SortOrder);
        Clicks(canvas, assets);
        // a death opens it
        canvas.SceneObject.SetActive(false);
        var ui = canvas.SceneObject.AddComponent<GameOverUI>();
        // a little under the middle, as tall as what it holds and narrower where the window leaves it less room
        var panel = Card(canvas.Transform, "Continue", new Vector2(0.5f), new Vector2(0, 100), Vector2.Zero).Sized(900, 0);
        // in the middle of a landscape window, where it grows as far as the height lets it
        panel.Landscape = panel.Landscape!.Value with { Position = Vector2.Zero };
        Stacks(panel, StackAxis.Vertical, 0, new Edges(70, 50, 70, 110), LayoutAlign.Center).FitHeight = true;
        CardText(panel.Transform, "Title", "Keep running?", 96).Sized(800, 130);
        Gap(panel.Transform, 10);
        // the countdown bar with the seconds on its right
        var countdown = Row(panel.Transform, "Countdown", 20);
        countdown.GetComponent<Stack>()!.FitWidth = false;
        countdown.Sized(760, 0);
        var slider = Bar(countdown.Transform, "Time Left", new Color(210, 202, 188), new Color(226, 52, 64)).Sized(0, 50).Grows();
        ui.secondsLeft = CardText(countdown.Transform, "Seconds Left", "5", 96).Sized(120, 110);
        ui.secondsLeft.Color = new Color(196, 40, 52);
        Gap(panel.Transform, 40);

        var watch = Button(panel.Transform, "Watch an advert", Calm, ui.AdSafetyRestart).Sized(760, 190);
        Gap(panel.Transform, 50);
        var pay = Button(panel.Transform, "Pay", Go, ui.PaySafetyRestart).Sized(760, 190);
        // the caption, then the price and its gold bar on the right
        Stacks(pay.RectTransform, StackAxis.Horizontal, 15, new Edges(40, 0, 95, 0), LayoutAlign.Center);
        pay.GetComponentInChildren<Label>()!.Sized(0, 120).Grows();
        var price = Named(pay.RectTransform.Transform, "Price", "1", 80, HorizontalAlignment.Right).Sized(160, 120);
        Icon(pay.RectTransform.Transform, "Gold", Icons.GoldBar, Gold, Vector2.Zero, Vector2.Zero, 110, GoldDetail);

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
