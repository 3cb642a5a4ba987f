using Engine.Audio;
using Engine.Randomness;
using tarnwick.fsm;
using Vessiq.Game.Preferences;

namespace Sound;

/// <summary>The runner's sounds: each state with a sound has two clips, one picked at random and played at a random pitch.</summary>
public sealed class SoundPlayer : Component
{
    public SoundClip? soundDie;
    public SoundClip? soundFall;
    public SoundClip? soundGetHit;
    public SoundClip? soundJump;
    public SoundClip? soundKick;
    public SoundClip? soundSlide;
    public PrefDatasOptions? datasOptions;
    public AudioSource? sound;

    public void Play(CharacterStates state)
    {
        var clip = state switch
        {
            CharacterStates.Jump => soundJump,
            CharacterStates.Squat => soundFall,
            CharacterStates.Kick => soundKick,
            CharacterStates.Slide => soundSlide,
            CharacterStates.Hit => soundGetHit,
            CharacterStates.Die => soundDie,
            _ => null,
        };
        clip?.Play(sound, datasOptions);
    }

    protected override void Awake() => sound ??= GetComponent<AudioSource>();

    /// <summary>Two takes of one sound and the range of pitches it is played at.</summary>
    public sealed class SoundClip
    {
        public AudioClip? soundA;
        public AudioClip? soundB;
        public float pinchA = 0.8f;
        public float pinchB = 1.2f;

        public void Play(AudioSource? source, PrefDatasOptions? options)
        {
            if (source == null) return;
            source.Pitch = Rng.Effects.Range(pinchA, pinchB);
            var clip = Rng.Effects.Value < 0.5f ? soundA : soundB;
            source.PlayOneShot(clip, options?.VolumeSound ?? 1);
        }
    }
}
