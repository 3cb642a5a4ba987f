namespace Engine.Audio;

/// <summary>
/// The host's sound output: the device its <see cref="AudioSource"/>s play through. Without a device in the host's
/// options it is a <see cref="RecordingAudioDevice"/>, silent and recorded. The host owns the device and disposes it.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    internal AudioSystem(GameHostOptions options) => Device = options.AudioDevice ?? new RecordingAudioDevice();

    public IAudioDevice Device { get; }

    /// <summary>Gets a clip ready ahead of its first play; content calls this at start-up for its clips.</summary>
    public void Prepare(AudioClip clip) => Device.Prepare(clip);

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool Paused { get; private set; }

    /// <summary>Holds every sound playing now; sounds started while paused (a button's click) still play.</summary>
    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        Device.PauseAll();
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        Device.ResumeAll();
    }

    /// <summary>At the start of each frame: voices catch up with the frame's real time, so updates see which still play.</summary>
    internal void Update(float frameSeconds) => Device.Update(frameSeconds);

    public void Dispose() => Device.Dispose();
}
