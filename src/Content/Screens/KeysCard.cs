using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The keys card over the options panel: a row per action, its name at the left and its key on a button at the
/// right, a line that says what to do and what happened, and DONE. The dimmed screen around it takes every press.
/// </summary>
public static class KeysCard
{
    /// <summary>Over the start screen, its banner and the quit card.</summary>
    public const int SortOrder = 12;

    public static KeyBindingsUI Build(GameAssets assets)
    {
        var canvas = Canvas.Create("Keys", SortOrder);
        Widgets.Clicks(canvas, assets);
        var shade = RectTransform.Create("Keys Shade", canvas.Transform).Stretch();
        shade.SceneObject.AddComponent<Image>().Color = Widgets.Shade;
        var card = Widgets.Card(shade.Transform, "Keys Card", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 1420));
        // the rows and the note scroll between the title and DONE when large text makes them taller than the window
        Widgets.Stacks(card, StackAxis.Vertical, 30, Edges.Symmetric(50, 50), LayoutAlign.Center);
        Widgets.Line(card.Transform, "KEYS", 110, Widgets.Ink).SceneObject.Name = "Keys Title";
        var rows = Widgets.ScrollingRoom(card, "Keys Scroll", 800, 20);

        var actions = KeyBindings.All;
        var ui = canvas.SceneObject.AddComponent(new KeyBindingsUI
        {
            bindings = assets.KeyBindings,
            card = shade.SceneObject,
            keyButtons = new Button[actions.Count],
            keyTexts = new Label[actions.Count],
        });
        foreach (var action in actions)
        {
            // the action's name in the left half, its key on a button in the right
            var row = Widgets.Cells(rows, KeyBindingsUI.NameOf(action) + " Row", 2, 120, 20).Sized(800, 0).Transform;
            Widgets.CardText(row, KeyBindingsUI.NameOf(action), KeyBindingsUI.NameOf(action), 60, HorizontalAlignment.Left);
            var button = Widgets.Button(row, "Key " + action, Widgets.Paper, () => ui.Wait(action));
            var caption = button.GetComponentInChildren<Label>()!;
            caption.Color = Widgets.Ink;
            caption.Shadow = false;
            caption.FontSize = 56;
            ui.keyButtons[(int)action] = button;
            ui.keyTexts[(int)action] = caption;
        }
        Widgets.Gap(rows, 0);
        ui.note = Widgets.Line(rows, KeyBindingsUI.NoteText, 44, Widgets.Ink, wrap: true);
        ui.note.SceneObject.Name = "Keys Note";
        Widgets.Button(card.Transform, "DONE", Widgets.Go, ui.Close).Sized(420, 140);
        return ui;
    }
}
