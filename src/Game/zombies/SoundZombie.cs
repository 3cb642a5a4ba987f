using Engine.Audio;
using Engine.Randomness;
using Vessiq.Game;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>A zombie's voice: its clips call <see cref="PlayAttack"/> and <see cref="PlayHit"/> at their authored moments.</summary>
public sealed class SoundZombie : Component
{
    public AudioClip[]? attackClips;
    public SoundVolume.Pinch attackPitch = new(1, 1);
    public AudioClip[]? hitClips;
    public SoundVolume.Pinch hitPitch = new(1, 1);
    public PrefDatasOptions? soundPrefs;
    public AudioSource? audioSource;

    /// <summary>Where the groan is captioned, with the zombie's lane, for a player who cannot hear it.</summary>
    public SoundCaptions? captions;

    public void PlayAttack()
    {
        PlayOneOf(attackClips, attackPitch);
        captions?.PostGroan(Transform.Position);
    }

    public void PlayHit() => PlayOneOf(hitClips, hitPitch);

    public void Play(AudioClip clip, float pitch, AudioSource? source, PrefDatasOptions? dataSound)
    {
        if (source == null) return;
        source.Pitch = pitch;
        // Without preferences the clip plays at volume 1.
        source.PlayOneShot(clip, dataSound?.VolumeSound ?? 1);
    }

    private void PlayOneOf(AudioClip[]? clips, SoundVolume.Pinch pitch)
    {
        if (clips == null || clips.Length == 0) return;
        var clip = clips[Rng.Effects.Range(0, clips.Length)];
        Play(clip, Rng.Effects.Range(pitch.min, pitch.max), audioSource, soundPrefs);
    }
}
