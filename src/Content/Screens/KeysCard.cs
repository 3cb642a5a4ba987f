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

    private const float RowTop = 210;
    private const float RowStep = 140;

    public static KeyBindingsUI Build(GameAssets assets)
    {
        var canvas = Canvas.Create("Keys", SortOrder);
        Widgets.Clicks(canvas, assets);
        var shade = RectTransform.Create("Keys Shade", canvas.Transform).Stretch();
        shade.SceneObject.AddComponent<Image>().Color = Widgets.Shade;
        var card = Widgets.Card(shade.Transform, "Keys Card", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 1420));
        var top = new Vector2(0.5f, 0);
        Widgets.CardText(card.Transform, "Keys Title", "KEYS", top, new Vector2(0, 50), new Vector2(760, 130), 110);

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
            var y = RowTop + (int)action * RowStep;
            Widgets.CardText(card.Transform, KeyBindingsUI.NameOf(action), KeyBindingsUI.NameOf(action), new Vector2(0, 0), new Vector2(60, y + 20), new Vector2(400, 80), 60, HorizontalAlignment.Left);
            var button = Widgets.Button(card.Transform, "Key " + action, Widgets.Paper, new Vector2(1, 0), new Vector2(-50, y), new Vector2(380, 120), () => ui.Wait(action));
            var caption = button.GetComponentInChildren<Label>()!;
            caption.Color = Widgets.Ink;
            caption.Shadow = false;
            caption.FontSize = 56;
            ui.keyButtons[(int)action] = button;
            ui.keyTexts[(int)action] = caption;
        }
        ui.note = Widgets.CardText(card.Transform, "Keys Note", KeyBindingsUI.NoteText, top, new Vector2(0, RowTop + actions.Count * RowStep + 10), new Vector2(800, 120), 44);
        Widgets.Button(card.Transform, "DONE", Widgets.Go, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(420, 140), ui.Close);
        return ui;
    }
}
