using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The options panel: sound and music volume, applied and stored as they move, the controls switch, the keys card,
/// the captions switch, the ghost switch, the colour-safe hazards switch and the reduced motion switch.
/// </summary>
public static class OptionsPanel
{
    private static readonly Vector2 Top = new(0.5f, 0);

    /// <summary>Where a column's middle sits from the panel's middle in a landscape window.</summary>
    private const float Column = 450;

    public static Animator Build(Transform parent, GameAssets assets, Action back)
    {
        var options = assets.Options;
        var panel = Widgets.Panel(parent, "Options Panel", new Vector2(940, 1790), new Vector2(1400, 0));
        // a landscape window has the room for two columns: sound and controls on the left, the switches on the right
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 1000), Grow: Widgets.LandscapeGrow);
        var card = panel.Transform;
        Widgets.Text(card, "OPTIONS", Top, new Vector2(0, 50), new Vector2(800, 130), 110, Widgets.Ink);

        InLandscape(Widgets.Text(card, "Sound effects", Top, new Vector2(0, 230), new Vector2(760, 70), 56, Widgets.Ink).SceneObject, -Column, 190);
        var ui = panel.SceneObject.AddComponent<OptionUI>();
        ui.dataSound = options;
        ui.sound = Widgets.Slider(card, "Sound", new Vector2(0, 330), 720);
        ui.sound.ValueChanged += v => options.VolumeSound = v;
        InLandscape(ui.sound.SceneObject, -Column, 280);
        InLandscape(Widgets.Text(card, "Music", Top, new Vector2(0, 450), new Vector2(760, 70), 56, Widgets.Ink).SceneObject, -Column, 370);
        ui.music = Widgets.Slider(card, "Music", new Vector2(0, 550), 720);
        ui.music.ValueChanged += v => options.VolumeMusic = v;
        InLandscape(ui.music.SceneObject, -Column, 460);

        InLandscape(Widgets.Text(card, "Controls", Top, new Vector2(0, 680), new Vector2(760, 70), 56, Widgets.Ink).SceneObject, -Column, 550);
        var controls = ControlsSwitch(card);
        InLandscape(controls.SceneObject, -Column, 630);

        var backButton = Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(420, 140), back);
        InLandscape(backButton.SceneObject, Column, -50);
        // whether the best run's ghost races along, hazards wear their class's mark, and the picture keeps still
        var ghost = Switch(card, "Ghost", 1130, 250, ui.SwitchGhost, out ui.ghost);
        var hazards = Switch(card, "Colour-safe Hazards", 1270, 390, ui.SwitchHazardPatterns, out ui.hazardPatterns);
        var motion = Switch(card, "Reduced Motion", 1410, 530, ui.SwitchMotion, out ui.motion);
        KeysAndCaptions(card, assets, ui, controls, ghost);
        ghost.NavigateDown = hazards;
        hazards.NavigateUp = ghost;
        hazards.NavigateDown = motion;
        motion.NavigateUp = hazards;
        motion.NavigateDown = backButton;
        backButton.NavigateUp = motion;
        Widgets.FocusFirst(panel, ui.sound);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    // the keys card and the captions switch, side by side under the controls switch; the arrows step through the
    // pair on the way between the controls switch and the ghost switch, which lie straight above and below them
    private static void KeysAndCaptions(Transform card, GameAssets assets, OptionUI ui, Button above, Button below)
    {
        var size = new Vector2(370, 130);
        var keys = KeysCard.Build(assets);
        var opener = Widgets.Button(card, "KEYS", Widgets.Calm, Top, new Vector2(-195, 970), size, keys.Open);
        InLandscape(opener.SceneObject, -Column - 195, 830);
        keys.opener = opener;
        ui.captions = assets.Captions;
        var captions = Widgets.Button(card, OptionUI.CaptionsOff, Widgets.Calm, Top, new Vector2(195, 970), size, ui.SwitchCaptions);
        InLandscape(captions.SceneObject, -Column + 195, 830);
        captions.SceneObject.Name = "Captions Switch";
        ui.captionsText = captions.GetComponentInChildren<Label>();
        ui.captionsText!.FontSize = 48;
        above.NavigateDown = below.NavigateUp = opener;
        opener.NavigateUp = captions.NavigateUp = above;
        opener.NavigateDown = captions.NavigateDown = below;
    }

    private static Button ControlsSwitch(Transform card)
    {
        var button = Widgets.Button(card, "", Widgets.Paper, Top, new Vector2(0, 770), new Vector2(760, 170), () => { });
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

    /// <summary>
    /// One on/off row under the keys and captions, at <paramref name="top"/> (<paramref name="landscapeTop"/> in the
    /// right column of a landscape window); its caption, which the options component writes, says whether it is on.
    /// </summary>
    private static Button Switch(Transform card, string name, float top, float landscapeTop, Action pressed, out Label caption)
    {
        var button = Widgets.Button(card, name, Widgets.Paper, Top, new Vector2(0, top), new Vector2(760, 110), pressed);
        button.SceneObject.Name = name;
        InLandscape(button.SceneObject, Column, landscapeTop);
        caption = button.GetComponentInChildren<Label>()!;
        caption.Color = Widgets.Ink;
        caption.Shadow = false;
        caption.FontSize = 54;
        return button;
    }

    private static void InLandscape(SceneObject widget, float x, float top) =>
        RectTransform.Of(widget).Landscape = new LandscapePlacement(Position: new Vector2(x, top));

    private static Image Look(Transform parent, string name, ImageShape shape, Color color)
    {
        var image = Widgets.Icon(parent, shape, color, Vector2.Zero, Vector2.Zero, 0);
        image.SceneObject.Name = name;
        image.Enabled = false;
        return image;
    }

    private static Label Caption(Transform parent, string text) =>
        Widgets.Text(parent, text, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(560, 100), 54, Widgets.Ink);
}
