using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>The options panel's two volume sliders and the ghost switch: they show the stored choices whenever the panel opens.</summary>
public sealed class OptionUI : Component
{
    public Slider sound = null!;
    public Slider music = null!;
    public PrefDatasOptions dataSound = null!;

    /// <summary>The ghost switch's caption, "Ghost: on" or "Ghost: off".</summary>
    public Label? ghost;

    public void SwitchGhost()
    {
        GhostOption.On = !GhostOption.On;
        ShowGhost();
    }

    protected override void OnEnable()
    {
        sound.SetValueWithoutNotify(dataSound.VolumeSound);
        music.SetValueWithoutNotify(dataSound.VolumeMusic);
        ShowGhost();
    }

    private void ShowGhost() => ghost?.Text = GhostOption.On ? "Ghost: on" : "Ghost: off";
}
