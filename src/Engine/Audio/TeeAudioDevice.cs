/*
 * Each device numbers its own voices, so Play starts the sound on both and files the two ids as a
 * pair under a third id, which the caller gets. Later calls look the pair up and pass each device
 * its own id. A pair leaves the table through Stop, or in Update once neither device plays its
 * voice.
 */
namespace Engine.Audio;

/// <summary>
/// Plays every call on two devices at once: the one the player hears and a copy (a <see cref="RecordingAudioDevice"/>
/// mixing into a file, say). The game sees the main device's voices; the copy's only stand in when the main one could
/// not start a voice. Disposing it disposes both.
/// </summary>
public sealed class TeeAudioDevice(IAudioDevice main, IAudioDevice copy) : IAudioDevice
{
    private readonly IAudioDevice main = main ?? throw new ArgumentNullException(nameof(main));
    private readonly IAudioDevice copy = copy ?? throw new ArgumentNullException(nameof(copy));
    private readonly VoiceTable<Pair> voices = new();

    public void Prepare(AudioClip clip)
    {
        main.Prepare(clip);
        copy.Prepare(clip);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        var heard = main.Play(clip, volume, pitch, loop, oneShot);
        var copied = copy.Play(clip, volume, pitch, loop, oneShot);
        // One started voice is enough: with heard 0 and copied 5, the caller still gets an id.
        if ((heard != 0 || copied != 0) && voices.TryAdd(out var id, out var pair))
        {
            pair.Main = heard;
            pair.Copy = copied;
            return id;
        }
        // Neither device started a voice, or the table is full: one that did start must end here,
        // as no caller would hold an id to stop it.
        main.Stop(heard);
        copy.Stop(copied);
        return 0;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGet(voice, out var pair)) return;
        main.SetVolume(pair.Main, volume);
        copy.SetVolume(pair.Copy, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGet(voice, out var pair)) return;
        main.SetPitch(pair.Main, pitch);
        copy.SetPitch(pair.Copy, pitch);
    }

    public void Stop(int voice)
    {
        if (!voices.TryGet(voice, out var pair)) return;
        main.Stop(pair.Main);
        copy.Stop(pair.Copy);
        voices.Remove(voice);
    }

    public void PauseAll()
    {
        main.PauseAll();
        copy.PauseAll();
    }

    public void ResumeAll()
    {
        main.ResumeAll();
        copy.ResumeAll();
    }

    public bool IsPlaying(int voice) => voices.TryGet(voice, out var pair) && Playing(pair);

    public void Update(float deltaTime)
    {
        main.Update(deltaTime);
        copy.Update(deltaTime);
        // A pair outlives its main voice while the copy still plays, so Stop and volume or pitch
        // changes keep reaching the copy.
        for (var slot = 0; slot < voices.SlotCount; slot++)
            if (voices.TryGetAt(slot, out var id, out var pair) && !main.IsPlaying(pair.Main) && !copy.IsPlaying(pair.Copy)) voices.Remove(id);
    }

    public void Dispose()
    {
        try
        {
            main.Dispose();
        }
        finally
        {
            // Runs even when disposing the main device throws.
            copy.Dispose();
        }
    }

    /// <summary>
    /// Once the main device has started a voice, its answer alone counts, even if the copy plays
    /// on.
    /// </summary>
    private bool Playing(Pair pair) => pair.Main != 0 ? main.IsPlaying(pair.Main) : copy.IsPlaying(pair.Copy);

    private sealed class Pair
    {
        public int Main;
        public int Copy;
    }
}
