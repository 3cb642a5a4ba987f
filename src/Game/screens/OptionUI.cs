using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>
/// The options panel's two volume sliders, which show the stored volumes whenever the panel opens, and the
/// colour-safe hazards switch, stored at once.
/// </summary>
public sealed class OptionUI : Component
{
    public Slider sound = null!;
    public Slider music = null!;
    public PrefDatasOptions dataSound = null!;

    /// <summary>Says ON or OFF for the colour-safe hazards.</summary>
    public Label hazardPatterns = null!;

    public void SwitchHazardPatterns()
    {
        HazardPatterns.On = !HazardPatterns.On;
        ShowHazardPatterns();
    }

    private void ShowHazardPatterns() => hazardPatterns.Text = HazardPatterns.On ? "ON" : "OFF";

    protected override void OnEnable()
    {
        sound.SetValueWithoutNotify(dataSound.VolumeSound);
        music.SetValueWithoutNotify(dataSound.VolumeMusic);
        ShowHazardPatterns();
    }
}
