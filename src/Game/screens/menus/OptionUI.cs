using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>
/// The options panel's two volume sliders, its captions switch, the ghost switch, the colour-safe hazards switch and
/// the reduced motion switch: they show the stored choices whenever the panel opens.
/// </summary>
public sealed class OptionUI : Component
{
    public Slider sound = null!;
    public Slider music = null!;
    public PrefDatasOptions dataSound = null!;

    public SoundCaptions? captions;

    /// <summary>The captions switch's caption, saying whether they are on.</summary>
    public Label? captionsText;

    public const string CaptionsOn = "CAPTIONS: ON";
    public const string CaptionsOff = "CAPTIONS: OFF";

    /// <summary>Bound to the captions switch.</summary>
    public void SwitchCaptions()
    {
        if (captions == null) return;
        captions.Enabled = !captions.Enabled;
        ShowCaptions();
    }

    /// <summary>The ghost switch's caption, "Ghost: on" or "Ghost: off".</summary>
    public Label? ghost;

    public void SwitchGhost()
    {
        GhostOption.On = !GhostOption.On;
        ShowSwitches();
    }

    /// <summary>The colour-safe hazards switch's caption, saying whether they are on.</summary>
    public Label? hazardPatterns;

    public void SwitchHazardPatterns()
    {
        HazardPatterns.On = !HazardPatterns.On;
        ShowSwitches();
    }

    /// <summary>The reduced motion switch's caption, "Reduced motion: on" or "Reduced motion: off".</summary>
    public Label? motion;

    public void SwitchMotion()
    {
        ReducedMotion.On = !ReducedMotion.On;
        ShowSwitches();
    }

    protected override void OnEnable()
    {
        sound.SetValueWithoutNotify(dataSound.VolumeSound);
        music.SetValueWithoutNotify(dataSound.VolumeMusic);
        ShowCaptions();
        ShowSwitches();
    }

    private void ShowCaptions()
    {
        if (captions != null && captionsText != null) captionsText.Text = captions.Enabled ? CaptionsOn : CaptionsOff;
    }

    private void ShowSwitches()
    {
        Show(ghost, "Ghost", GhostOption.On);
        Show(hazardPatterns, "Colour-safe hazards", HazardPatterns.On);
        Show(motion, "Reduced motion", ReducedMotion.On);
    }

    // only as the panel opens or a switch is pressed, so the caption's text may be made afresh
    private static void Show(Label? caption, string name, bool on) => caption?.Text = $"{name}: {(on ? "on" : "off")}";
}
