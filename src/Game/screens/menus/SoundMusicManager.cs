using Engine.Audio;
using Vessiq.Game.Preferences;

namespace Vessiq.Game;

/// <summary>
/// One music track whose volume glides toward the music volume setting, or toward silence while turned off, so
/// that switching tracks cross-fades.
/// </summary>
public sealed class SoundMusicManager : Component
{
    /// <summary>Speed of the glide: the share of the way to the target covered per second.</summary>
    public float sensitivity = 1;

    public PrefDatasOptions prefDatasOptions = null!;

    public AudioSource? music;

    public bool IsTurnOff { get; set; }

    private float Target => IsTurnOff ? 0 : prefDatasOptions.VolumeMusic;

    protected override void Awake() => music = GetComponent<AudioSource>();

    protected override void Start()
    {
        if (music != null) music.Volume = Target;
    }

    protected override void LateUpdate()
    {
        if (music == null) return;
        music.Volume = float.Lerp(music.Volume, Target, Math.Min(Time.DeltaTime * sensitivity, 1));
    }
}
