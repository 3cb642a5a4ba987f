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

    /// <summary>At the start of each frame: voices catch up with the frame's time, so updates see which still play.</summary>
    internal void Update(float deltaTime) => Device.Update(deltaTime);

    public void Dispose() => Device.Dispose();
}
