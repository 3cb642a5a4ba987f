using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>The pause panel over a dimmed, stopped run: resume, or quit to the start screen.</summary>
public static class PausePanel
{
    public static PauseUI Build(GameAssets assets, FadeUI fade)
    {
        var canvas = Canvas.Create("Pause", sortOrder: 20);
        Clicks(canvas, assets);
        var pause = canvas.SceneObject.AddComponent<PauseUI>();
        pause.fade = fade;
        pause.playerData = assets.PlayerData;
        pause.keyBindings = assets.KeyBindings;

        // the dimmed screen takes every press, so nothing under it moves
        var shade = RectTransform.Create("Pause Shade", canvas.Transform).Stretch();
        shade.SceneObject.AddComponent<Image>().Color = Widgets.Shade;
        pause.panel = Widgets.Animate(shade, new Vector2(0, -300));
        // the run's time stands still while this panel comes and goes
        pause.panel.UnscaledTime = true;

        var card = Widgets.Box(shade.Transform, "Pause Card", ImageShape.RoundedRectangle, Widgets.Paper, new Vector2(0.5f), Vector2.Zero, new Vector2(820, 760));
        card.Landscape = new LandscapePlacement(Grow: Widgets.LandscapeGrow);
        var look = card.GetComponent<Image>()!;
        look.OutlineWidth = 8;
        look.OutlineColor = Widgets.Ink;
        look.CornerRadius = 40;
        Widgets.Icon(card.Transform, ImageShape.Pause, Widgets.Ink, new Vector2(0.5f, 0), new Vector2(0, 50), 120);
        Widgets.Text(card.Transform, "PAUSED", new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(700, 130), 110, Widgets.Ink);
        var size = new Vector2(600, 150);
        pause.resume = Widgets.Button(card.Transform, "RESUME", Widgets.Go, new Vector2(0.5f, 1), new Vector2(0, -230), size, pause.Resume);
        Widgets.Button(card.Transform, "QUIT TO START", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -50), size, pause.Quit);
        canvas.DefaultSelection = pause.resume;

        Bind.Listen(canvas.SceneObject, assets.LevelEvent, pause.OnLevelEvent);
        Bind.Listen(canvas.SceneObject, assets.UIGameOver, pause.OnGameOver);
        Bind.Listen(canvas.SceneObject, assets.SafetyRestart, pause.OnSafetyRestart);
        shade.SceneObject.SetActive(false);
        return pause;
    }
}
