using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>
/// The options panel's two volume sliders, its captions switch, the ghost switch, the colour-safe hazards switch, the
/// reduced motion switch and the text size stepper: they show the stored choices whenever the panel opens.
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

    /// <summary>The text size row's caption, "Text size: 100 %", and its two steps down and up.</summary>
    public Label? textSize;
    public Button? textSmaller;
    public Button? textLarger;

    public void SmallerText() => StepTextSize(-TextSize.Step, textSmaller, textLarger);

    public void LargerText() => StepTextSize(TextSize.Step, textLarger, textSmaller);

    // every screen is drawn at the new size at once; a step that reaches an end switches its button off, so the
    // focus goes over to the other one rather than being lost
    private void StepTextSize(int change, Button? pressed, Button? other)
    {
        var ui = GameHost.Current.Rendering.UI;
        var focused = pressed != null && ReferenceEquals(ui.Focused, pressed);
        TextSize.Percent += change;
        ShowTextSize();
        if (focused && pressed is { Interactable: false } && other != null) ui.Focus(other);
    }

    protected override void OnEnable()
    {
        sound.SetValueWithoutNotify(dataSound.VolumeSound);
        music.SetValueWithoutNotify(dataSound.VolumeMusic);
        ShowCaptions();
        ShowSwitches();
        ShowTextSize();
    }

    private void ShowTextSize()
    {
        var percent = TextSize.Percent;
        textSize?.Text = TextSizeCaption(percent);
        textSmaller?.Interactable = percent > TextSize.Smallest;
        textLarger?.Interactable = percent < TextSize.Largest;
    }

    public static string TextSizeCaption(int percent) => $"Text size: {percent} %";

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
