namespace Engine.Audio;

/// <summary>
/// The sound output the <see cref="AudioSystem"/> drives, on the main thread only. A voice is one playing clip,
/// known by a non-zero id; ids of voices that have ended (stopped or finished) are ignored by every call, so callers
/// may hold on to them. Volumes are 0..1 and pitches are playback-rate factors, both already clamped by the caller.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Gets the clip ready ahead of its first play (an upload, say), so that playing it later costs nothing.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts a voice at once. <paramref name="oneShot"/> marks a sound layered over a source's main voice.</summary>
    /// <returns>The voice's id, or 0 when no voice could be started.</returns>
    int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Stop(int voice);

    /// <summary>Holds every voice playing now where it is (a pause); voices started afterwards play as usual.</summary>
    void PauseAll();

    /// <summary>Lets the voices that <see cref="PauseAll"/> held go on from where they were.</summary>
    void ResumeAll();

    /// <summary>False once the voice has been stopped or has played to its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>
    /// Called once at the start of every frame with the time the frame really took (sound goes on while game time stands
    /// still: a pause holds voices itself): streams are fed, finished voices freed.
    /// </summary>
    void Update(float deltaTime);
}
