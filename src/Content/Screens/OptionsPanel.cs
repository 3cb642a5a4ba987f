using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The options panel: sound and music volume, applied and stored as they move, the controls switch, the keys card,
/// the captions switch, the text size, the ghost switch, the colour-safe hazards switch and the reduced motion
/// switch. Its rows scroll when larger text makes them taller than the window.
/// </summary>
public static class OptionsPanel
{
    /// <summary>Width of a switch or a pair of buttons, where the panel is as wide.</summary>
    private const float RowWidth = 760;

    /// <summary>Width of each half of the panel, side by side in a landscape window.</summary>
    private const float ColumnWidth = 860;

    private const float Spacing = 26;

    /// <summary>Room under a slider for its handle, which stands out of the track.</summary>
    private const float HandleRoom = 16;

    public static Animator Build(Transform parent, GameAssets assets, Action back)
    {
        var options = assets.Options;
        var panel = Widgets.Panel(parent, "Options Panel", new Vector2(940, 1790), new Vector2(1400, 0));
        // a landscape window has the room for two columns: sound and controls on the left, the switches on the right
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 1080), Grow: Widgets.LandscapeGrow);
        var rows = Widgets.Scrolling(panel.Transform, "Options Scroll", Edges.Symmetric(40, 40), Spacing, LayoutAlign.Center);
        Widgets.Line(rows.Transform, "OPTIONS", 110, Widgets.Ink);
        var halves = Widgets.Halves(rows.Transform, "Options Columns", ColumnWidth, Spacing, 40);
        var (left, right) = (halves[0], halves[1]);

        Widgets.Line(left, "Sound effects", 56, Widgets.Ink);
        var ui = panel.SceneObject.AddComponent<OptionUI>();
        ui.dataSound = options;
        ui.sound = Widgets.Slider(left, "Sound", Vector2.Zero, 720);
        ui.sound.ValueChanged += v => options.VolumeSound = v;
        Widgets.Gap(left, HandleRoom);
        Widgets.Line(left, "Music", 56, Widgets.Ink);
        ui.music = Widgets.Slider(left, "Music", Vector2.Zero, 720);
        ui.music.ValueChanged += v => options.VolumeMusic = v;
        Widgets.Gap(left, HandleRoom);
        Widgets.Line(left, "Controls", 56, Widgets.Ink);
        var controls = ControlsSwitch(left);
        var (keys, captions) = KeysAndCaptions(left, assets, ui);

        var (smaller, larger) = TextSizeRow(right, ui);
        // whether the best run's ghost races along, hazards wear their class's mark, and the picture keeps still
        var ghost = Switch(right, "Ghost", ui.SwitchGhost, out ui.ghost);
        var hazards = Switch(right, "Colour-safe Hazards", ui.SwitchHazardPatterns, out ui.hazardPatterns);
        var motion = Switch(right, "Reduced Motion", ui.SwitchMotion, out ui.motion);
        // in a landscape window BACK sits at the foot of its column, level with the bottom of the other
        Widgets.Gap(right, 0, grow: 1);
        var backButton = Widgets.Button(right, "BACK", Widgets.Calm, back).Sized(420, 140);

        // the arrows step through the keys and captions pair, then the text size pair, on the way from the controls
        // switch to the ghost switch, which lie straight above and below them
        controls.NavigateDown = keys;
        keys.NavigateUp = captions.NavigateUp = controls;
        keys.NavigateDown = smaller;
        captions.NavigateDown = larger;
        smaller.NavigateUp = keys;
        larger.NavigateUp = captions;
        smaller.NavigateDown = larger.NavigateDown = ghost;
        ghost.NavigateUp = smaller;
        Chain(ghost, hazards, motion, backButton);
        Widgets.FocusFirst(panel, ui.sound);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    private static void Chain(params Button[] buttons)
    {
        for (var i = 1; i < buttons.Length; i++)
        {
            buttons[i - 1].NavigateDown = buttons[i];
            buttons[i].NavigateUp = buttons[i - 1];
        }
    }

    // the keys card and the captions switch, side by side under the controls switch, sharing the row's width
    private static (Button Keys, Button Captions) KeysAndCaptions(Transform column, GameAssets assets, OptionUI ui)
    {
        var pair = Widgets.Cells(column, "Keys And Captions", 2, 130, 20).Sized(RowWidth, 0).Transform;
        var keys = KeysCard.Build(assets);
        var opener = Widgets.Button(pair, "KEYS", Widgets.Calm, keys.Open);
        keys.opener = opener;
        ui.captions = assets.Captions;
        var captions = Widgets.Button(pair, OptionUI.CaptionsOff, Widgets.Calm, ui.SwitchCaptions);
        captions.SceneObject.Name = "Captions Switch";
        ui.captionsText = captions.GetComponentInChildren<Label>();
        ui.captionsText!.FontSize = 48;
        opener.NavigateRight = captions;
        captions.NavigateLeft = opener;
        return (opener, captions);
    }

    /// <summary>The text size, stepped down and up by the buttons at its two ends, which switch off at the ends.</summary>
    private static (Button Smaller, Button Larger) TextSizeRow(Transform column, OptionUI ui)
    {
        var row = RectTransform.Create("Text Size", column);
        row.SizeDelta = new Vector2(RowWidth, 110);
        Widgets.Stacks(row, StackAxis.Horizontal, 20, default, LayoutAlign.Center);
        ui.textSmaller = Step(row.Transform, "Text Smaller", "−", ui.SmallerText);
        ui.textSize = Widgets.CardText(row.Transform, "Text Size Caption", OptionUI.TextSizeCaption(TextSize.Designed), 54).Grows();
        ui.textSize.RectTransform.SizeDelta = ui.textSize.RectTransform.SizeDelta with { Y = 110 };
        ui.textLarger = Step(row.Transform, "Text Larger", "+", ui.LargerText);
        ui.textSmaller.NavigateRight = ui.textLarger;
        ui.textLarger.NavigateLeft = ui.textSmaller;
        return (ui.textSmaller, ui.textLarger);
    }

    private static Button Step(Transform row, string name, string sign, Action pressed)
    {
        var button = Widgets.Button(row, sign, Widgets.Calm, pressed).Sized(110, 110);
        button.SceneObject.Name = name;
        button.GetComponentInChildren<Label>()!.FontSize = 72;
        return button;
    }

    private static Button ControlsSwitch(Transform column)
    {
        var button = Widgets.Button(column, "", Widgets.Paper, () => { }).Sized(RowWidth, 170);
        var choose = button.SceneObject.AddComponent<ChooseControlsUI>();
        button.Clicked += choose.SwitchControls;
        var look = button.Transform;
        choose.switchControlsImage = Widgets.Icon(look, Icons.ArrowRight, Widgets.Ink, new Vector2(0, 0.5f), new Vector2(40, 0), 110);
        // the two looks the switch's image takes; never drawn themselves
        choose.swipeSprite = Look(look, "Swipe Look", Icons.ArrowRight, Palette.HazardOrange);
        choose.virtualSprite = Look(look, "Buttons Look", ImageShape.Circle, Widgets.Calm);
        choose.swipeUI = Caption(look, "Swipe to steer").SceneObject;
        choose.virtualUI = Caption(look, "On-screen buttons").SceneObject;
        return button;
    }

    /// <summary>One on/off row; its caption, which the options component writes, says whether it is on.</summary>
    private static Button Switch(Transform column, string name, Action pressed, out Label caption)
    {
        var button = Widgets.Button(column, name, Widgets.Paper, pressed).Sized(RowWidth, 110);
        button.SceneObject.Name = name;
        caption = button.GetComponentInChildren<Label>()!;
        caption.Color = Widgets.Ink;
        caption.Shadow = false;
        caption.FontSize = 54;
        return button;
    }

    private static Image Look(Transform parent, string name, ImageShape shape, Color color)
    {
        // Size zero and disabled, the image merely carries a shape and a colour for the component
        // to read.
        var image = Widgets.Icon(parent, shape, color, Vector2.Zero, Vector2.Zero, 0);
        image.SceneObject.Name = name;
        image.Enabled = false;
        return image;
    }

    // right of the icon, to the switch's right edge, however wide the switch is
    private static Label Caption(Transform parent, string text)
    {
        var label = Widgets.Text(parent, text, 54, Widgets.Ink);
        label.RectTransform.Stretch();
        label.RectTransform.AnchoredPosition = new Vector2(70, 0);
        label.RectTransform.SizeDelta = new Vector2(-200, -70);
        return label;
    }
}
