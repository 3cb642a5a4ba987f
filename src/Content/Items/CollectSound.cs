using Engine.Audio;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Items;

/// <summary>Plays its clip on the object's audio source each time the object is shown (a pickup's collected effect).</summary>
public sealed class CollectSound : Component
{
    public AudioClip? clip;
    public PrefDatasOptions? options;
    public float volume = 0.8f;

    protected override void OnEnable() =>
        GetComponent<AudioSource>()?.PlayOneShot(clip, volume * (options?.VolumeSound ?? 1));
}
