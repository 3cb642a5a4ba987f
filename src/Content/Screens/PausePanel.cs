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
        shade.SceneObject.AddComponent<Image>().Color = Shade;
        pause.panel = Animate(shade, new Vector2(0, -300));
        // the run's time stands still while this panel comes and goes
        pause.panel.UnscaledTime = true;

        // as tall as what it holds, and narrower where the window leaves it less room
        var card = Card(shade.Transform, "Pause Card", new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Sized(820, 0);
        Stacks(card, StackAxis.Vertical, 0, Edges.Symmetric(60, 50), LayoutAlign.Center).FitHeight = true;
        Icon(card.Transform, Icons.Pause, Ink, Vector2.Zero, Vector2.Zero, 120);
        Gap(card.Transform, 10);
        Text(card.Transform, "PAUSED", 110, Ink).Sized(700, 130);
        Gap(card.Transform, 70);
        pause.resume = Button(card.Transform, "RESUME", Go, pause.Resume).Sized(600, 150);
        Gap(card.Transform, 30);
        Button(card.Transform, "QUIT TO START", Calm, pause.Quit).Sized(600, 150);
        canvas.DefaultSelection = pause.resume;

        Bind.Listen(canvas.SceneObject, assets.LevelEvent, pause.OnLevelEvent);
        Bind.Listen(canvas.SceneObject, assets.UIGameOver, pause.OnGameOver);
        Bind.Listen(canvas.SceneObject, assets.SafetyRestart, pause.OnSafetyRestart);
        shade.SceneObject.SetActive(false);
        return pause;
    }
}
