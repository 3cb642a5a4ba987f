using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>The options panel's two volume sliders: they show the stored volumes whenever the panel opens.</summary>
public sealed class OptionUI : Component
{
    public Slider sound = null!;
    public Slider music = null!;
    public PrefDatasOptions dataSound = null!;

    protected override void OnEnable()
    {
        sound.SetValueWithoutNotify(dataSound.VolumeSound);
        music.SetValueWithoutNotify(dataSound.VolumeMusic);
    }
}
