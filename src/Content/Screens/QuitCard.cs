using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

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
        Clicks(canvas, assets);
        // the dimmed screen takes every press, so nothing under it starts a run
        var shade = RectTransform.Create("Quit Shade", canvas.Transform).Stretch();
        shade.SceneObject.AddComponent<Image>().Color = Shade;
        var animator = Animate(shade, new Vector2(0, -200));

        // as tall as its text and buttons, which narrow with the window
        var card = Card(shade.Transform, "Quit Card", new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Sized(860, 0);
        Stacks(card, StackAxis.Vertical, 0, new Edges(50, 60, 50, 50), LayoutAlign.Center).FitHeight = true;
        CardText(card.Transform, "Quit Title", "Quit Tarnwick?", 100).Sized(760, 130);
        CardText(card.Transform, "Quit Note", "Your cash and scores are kept.", 48).Sized(760, 70);
        Gap(card.Transform, 60);
        var buttons = Cells(card.Transform, "Quit Buttons", 2, 150, 40).Sized(720, 0);
        Button(buttons.Transform, "QUIT", Danger, ui.QuitGame);
        var stay = Button(buttons.Transform, "STAY", Go, ui.StayInGame);
        canvas.DefaultSelection = stay;
        FocusFirst(animator, stay);
        shade.SceneObject.SetActive(false);
        ui.quitAnimator = animator;
    }
}
