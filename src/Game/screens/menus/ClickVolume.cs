using Engine.UI;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>Keeps a canvas's button clicks at the sound-effect volume, so the options slider reaches them too.</summary>
public sealed class ClickVolume : Component
{
    public PrefDatasOptions options = null!;

    private Canvas? canvas;

    protected override void Update()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.Sounds.Volume = options.VolumeSound;
    }
}
