using Engine.Audio;
using Engine.Logging;
using Engine.Randomness;
using Vessiq.Game.Preferences;

namespace Vessiq.Game;

/// <summary>Plays a random clip of a list at a random pitch and at the sound volume setting.</summary>
public sealed class SoundVolume : Component
{
    public PrefDatasOptions? prefOptions;
    public List<AudioClip> audioClips = [];
    public Pinch pinch = new(1, 1);
    public bool playEnable;
    public AudioSource? sound;

    public void Play() => Play(Rng.Effects.Value);

    /// <summary>Plays the clip that the draw <paramref name="value"/> in [0, 1] picks (1 picks the last one).</summary>
    public void Play(float value)
    {
        if (audioClips.Count == 0 || sound == null) return;
        var index = Math.Clamp((int)(value * audioClips.Count), 0, audioClips.Count - 1);
        var clip = audioClips[index];
        sound.Pitch = Rng.Effects.Range(pinch.min, pinch.max);
        if (sound.Loop)
        {
            sound.Clip = clip;
            sound.Play();
        }
        else
        {
            sound.PlayOneShot(clip, Volume);
        }
    }

    protected override void Awake()
    {
        sound = GetComponent<AudioSource>();
        if (sound == null) Log.Error($"{nameof(SoundVolume)}.{SceneObject.Name} - don't have a sound");
    }

    protected override void OnEnable()
    {
        if (playEnable) Play();
    }

    protected override void Update()
    {
        if (sound != null && prefOptions != null) sound.Volume = prefOptions.VolumeSound;
    }

    private float Volume => prefOptions?.VolumeSound ?? 1;

    /// <summary>The inclusive range of a random pitch.</summary>
    public struct Pinch(float min, float max)
    {
        public float min = min;
        public float max = max;
    }
}
