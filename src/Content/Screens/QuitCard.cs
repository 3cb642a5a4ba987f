using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// "Quit Tarnwick?" over a dimmed start screen, with Quit and Stay: the back key on the start panel opens it, so a
/// stray Esc never closes the game. Stay has the focus, so an Enter that follows the Esc stays too.
/// </summary>
public static class QuitCard
{
    /// <summary>Over the start screen and its banner, under the pause panel and the adverts.</summary>
    public const int SortOrder = 11;

    public static void Build(GameAssets assets, StartUI ui)
    {
        var canvas = Canvas.Create("Quit", SortOrder);
        Widgets.Clicks(canvas, assets);
        // the dimmed screen takes every press, so nothing under it starts a run
        var shade = RectTransform.Create("Quit Shade", canvas.Transform).Stretch();
        shade.SceneObject.AddComponent<Image>().Color = Widgets.Shade;
        var animator = Widgets.Animate(shade, new Vector2(0, -200));

        var card = Widgets.Card(shade.Transform, "Quit Card", new Vector2(0.5f), Vector2.Zero, new Vector2(860, 520));
        Widgets.CardText(card.Transform, "Quit Title", "Quit Tarnwick?", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(760, 130), 100);
        Widgets.CardText(card.Transform, "Quit Note", "Your cash and scores are kept.", new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(760, 70), 48);
        var size = new Vector2(340, 150);
        Widgets.Button(card.Transform, "QUIT", Widgets.Danger, new Vector2(0.5f, 1), new Vector2(-190, -50), size, ui.QuitGame);
        var stay = Widgets.Button(card.Transform, "STAY", Widgets.Go, new Vector2(0.5f, 1), new Vector2(190, -50), size, ui.StayInGame);
        canvas.DefaultSelection = stay;
        Widgets.FocusFirst(animator, stay);
        shade.SceneObject.SetActive(false);
        ui.quitAnimator = animator;
    }
}
