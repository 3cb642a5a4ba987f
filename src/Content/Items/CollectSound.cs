using Engine.Audio;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Items;

/// <summary>Plays its clip on the object's audio source each time the object is shown (a pickup's collected effect, a shot).</summary>
public sealed class CollectSound : Component
{
    public AudioClip? clip;
    public PrefDatasOptions? options;
    public float volume = 0.8f;

    /// <summary>Gives <paramref name="on"/> an audio source and this sound.</summary>
    public static CollectSound AddTo(SceneObject on, AudioClip clip, PrefDatasOptions options, float volume = 0.8f)
    {
        on.AddComponent<AudioSource>();
        var sound = on.AddComponent<CollectSound>();
        sound.clip = clip;
        sound.options = options;
        sound.volume = volume;
        return sound;
    }

    protected override void OnEnable() =>
        GetComponent<AudioSource>()?.PlayOneShot(clip, volume * (options?.VolumeSound ?? 1));
}
