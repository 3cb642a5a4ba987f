using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Screens;

/// <summary>The options panel: sound and music volume, applied and stored as they move, the controls switch and the colour-safe hazards switch.</summary>
public static class OptionsPanel
{
    private static readonly Vector2 Top = new(0.5f, 0);

    public static Animator Build(Transform parent, PrefDatasOptions options, Action back)
    {
        var panel = Widgets.Panel(parent, "Options Panel", new Vector2(940, 1380), new Vector2(1400, 0));
        var card = panel.Transform;
        Widgets.Text(card, "OPTIONS", Top, new Vector2(0, 50), new Vector2(800, 130), 110, Widgets.Ink);

        Widgets.Text(card, "Sound effects", Top, new Vector2(0, 230), new Vector2(760, 70), 56, Widgets.Ink);
        var ui = panel.SceneObject.AddComponent<OptionUI>();
        ui.dataSound = options;
        ui.sound = Widgets.Slider(card, "Sound", new Vector2(0, 330), 720);
        ui.sound.ValueChanged += v => options.VolumeSound = v;
        Widgets.Text(card, "Music", Top, new Vector2(0, 450), new Vector2(760, 70), 56, Widgets.Ink);
        ui.music = Widgets.Slider(card, "Music", new Vector2(0, 550), 720);
        ui.music.ValueChanged += v => options.VolumeMusic = v;

        Widgets.Text(card, "Controls", Top, new Vector2(0, 680), new Vector2(760, 70), 56, Widgets.Ink);
        ControlsSwitch(card);
        HazardPatternsSwitch(card, ui);

        Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(420, 140), back);
        Widgets.FocusFirst(panel, ui.sound);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    private static void ControlsSwitch(Transform card)
    {
        var button = Widgets.Button(card, "", Widgets.Paper, Top, new Vector2(0, 770), new Vector2(760, 170), () => { });
        var choose = button.SceneObject.AddComponent<ChooseControlsUI>();
        button.Clicked += choose.SwitchControls;
        var look = button.Transform;
        choose.switchControlsImage = Widgets.Icon(look, ImageShape.ArrowRight, Widgets.Ink, new Vector2(0, 0.5f), new Vector2(40, 0), 110);
        // the two looks the switch's image takes; never drawn themselves
        choose.swipeSprite = Look(look, "Swipe Look", ImageShape.ArrowRight, Palette.HazardOrange);
        choose.virtualSprite = Look(look, "Buttons Look", ImageShape.Circle, Widgets.Calm);
        choose.swipeUI = Caption(look, "Swipe to steer").SceneObject;
        choose.virtualUI = Caption(look, "On-screen buttons").SceneObject;
    }

    /// <summary>One row: the option's name, and ON or OFF, which a press turns over.</summary>
    private static void HazardPatternsSwitch(Transform card, OptionUI ui)
    {
        var button = Widgets.Button(card, "", Widgets.Paper, Top, new Vector2(0, 970), new Vector2(760, 120), ui.SwitchHazardPatterns);
        button.SceneObject.Name = "Colour-safe Hazards";
        Widgets.Text(button.Transform, "Colour-safe hazards", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(520, 90), 50, Widgets.Ink)
            .Horizontal = HorizontalAlignment.Left;
        ui.hazardPatterns = Widgets.Text(button.Transform, "", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(160, 90), 56, Widgets.Ink);
    }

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
