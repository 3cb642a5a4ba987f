namespace Engine.Audio;

/// <summary>
/// Plays clips from its object: one main voice (<see cref="Play"/>: <see cref="Clip"/>, looping or not, restarted by
/// each call) and up to <see cref="MaxOneShots"/> layered one-shots (<see cref="PlayOneShot"/>) ringing over it.
/// <see cref="Volume"/> and <see cref="Mute"/> reach every voice at once; <see cref="Pitch"/> reaches the main voice and
/// the one-shots started after the change, so a fresh random pitch for the next one-shot does not bend those still ringing.
/// <see cref="Clip"/> and <see cref="Loop"/> are taken at the next <see cref="Play"/>.
/// It plays while it is enabled on an object that is alive and active; disabling or destroying it stops all its voices.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Pitch range: slower than a tenth or faster than three times just sounds broken.</summary>
    public const float MinPitch = 0.1f;

    public const float MaxPitch = 3f;

    /// <summary>Most one-shots of one source ringing at once; the oldest stops to make room.</summary>
    public const int MaxOneShots = 16;

    private readonly List<OneShot> oneShots = new(MaxOneShots);
    private int mainVoice;
    private float volume = 1;
    private float pitch = 1;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1 (NaN counts as 0); one-shots sound at their volume factor times this.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (v == volume) return;
            volume = v;
            ApplyVolume();
        }
    }

    /// <summary>Playback rate, clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/> (NaN counts as 1).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var p = float.IsNaN(value) ? 1 : Math.Clamp(value, MinPitch, MaxPitch);
            if (p == pitch) return;
            pitch = p;
            if (mainVoice != 0) Device.SetPitch(mainVoice, p);
        }
    }

    /// <summary>Silences every voice while they go on playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the main voice plays; one-shots do not count.</summary>
    public bool IsPlaying => mainVoice != 0 && Device.IsPlaying(mainVoice);

    private IAudioDevice Device => Host.Audio.Device;

    private float Loudness => mute ? 0 : volume;

    private bool CanPlay => Enabled && SceneObject.IsAlive && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    /// <summary>Restarts <see cref="Clip"/> as the main voice; without a clip, or while the source cannot play, nothing happens.</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay) return;
        StopMain();
        mainVoice = Device.Play(Clip, Loudness, pitch, Loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever plays, at <paramref name="volumeScale"/> (0..1) times <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null || !CanPlay) return;
        var scale = float.IsNaN(volumeScale) ? 0 : Math.Clamp(volumeScale, 0, 1);
        DropFinishedOneShots();
        if (oneShots.Count == MaxOneShots)
        {
            Device.Stop(oneShots[0].Voice);
            oneShots.RemoveAt(0);
        }
        var voice = Device.Play(clip, Loudness * scale, pitch, loop: false, oneShot: true);
        if (voice != 0) oneShots.Add(new OneShot(voice, scale));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (var i = 0; i < oneShots.Count; i++) Device.Stop(oneShots[i].Voice);
        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    // A sibling's Awake may have started a voice before this source was ever enabled.
    protected override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (mainVoice == 0) return;
        Device.Stop(mainVoice);
        mainVoice = 0;
    }

    private void ApplyVolume()
    {
        if (mainVoice != 0) Device.SetVolume(mainVoice, Loudness);
        DropFinishedOneShots();
        for (var i = 0; i < oneShots.Count; i++) Device.SetVolume(oneShots[i].Voice, Loudness * oneShots[i].Scale);
    }

    private void DropFinishedOneShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!Device.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
    }

    private readonly record struct OneShot(int Voice, float Scale);
}
