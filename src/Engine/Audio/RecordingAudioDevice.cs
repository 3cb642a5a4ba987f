namespace Engine.Audio;

/// <summary>
/// The silent device of tests and of machines without sound. It records the calls that reach live voices and plays
/// nothing, but keeps time like a real device: a voice that does not loop ends once it has played its clip's length
/// divided by its pitch (changes of pitch on the way included) of frame time, counted from the next frame on.
/// Given an <see cref="AudioMix"/>, it mixes what it would have played there, frame by frame: each voice from where it
/// is, at its pitch, its volume gliding across the frame from the last frame's to the one set since (so the fades the
/// game drives frame by frame are smooth); held voices are silent.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public const int DefaultCallCapacity = 1024;

    // A float frame time summed in steps can fall a hair short of the clip's end.
    private const double EndTolerance = 1e-6;

    private readonly VoiceTable<Voice> voices = new();
    private readonly AudioCallLog calls;
    private readonly AudioMix? mix;

    /// <param name="callCapacity">How many of the latest calls <see cref="Calls"/> keeps.</param>
    /// <param name="mix">Where to mix the sound; the device disposes it.</param>
    public RecordingAudioDevice(int callCapacity = DefaultCallCapacity, AudioMix? mix = null)
    {
        calls = new AudioCallLog(callCapacity);
        this.mix = mix;
    }

    /// <summary>The mix the device was given, if any.</summary>
    public AudioMix? Mix => mix;

    /// <summary>The latest calls, oldest first. Calls on voices that had already ended changed nothing and are not here.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => voices.Count;

    public void ClearCalls() => calls.Clear();

    public void Prepare(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        if (!voices.TryAdd(out var id, out var voice)) return 0;
        voice.Clip = clip;
        voice.Volume = volume;
        voice.MixedVolume = volume;
        voice.Pitch = pitch;
        voice.Loop = loop;
        voice.OneShot = oneShot;
        voice.Played = 0;
        voice.Mixed = 0;
        voice.Paused = false;
        Record(AudioCallKind.Play, id, voice);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGet(voice, out var v)) return;
        v.Volume = volume;
        Record(AudioCallKind.SetVolume, voice, v);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGet(voice, out var v)) return;
        v.Pitch = pitch;
        Record(AudioCallKind.SetPitch, voice, v);
    }

    public void Stop(int voice)
    {
        if (!voices.TryGet(voice, out var v)) return;
        Record(AudioCallKind.Stop, voice, v);
        End(voice, v);
    }

    public bool IsPlaying(int voice) => voices.TryGet(voice, out _);

    /// <summary>True while the voice is held by <see cref="PauseAll"/>.</summary>
    public bool IsPaused(int voice) => voices.TryGet(voice, out var v) && v.Paused;

    public void PauseAll() => SetPaused(true);

    public void ResumeAll() => SetPaused(false);

    public void Update(float deltaTime)
    {
        if (mix != null) MixFrame(mix, deltaTime);
        for (var slot = 0; slot < voices.SlotCount; slot++)
        {
            if (!voices.TryGetAt(slot, out var id, out var voice) || voice.Paused) continue;
            voice.Played += (double)deltaTime * voice.Pitch;
            var length = (double)voice.Clip!.Length;
            if (voice.Loop)
            {
                if (length > 0) voice.Played %= length;
            }
            else if (voice.Played >= length - EndTolerance) End(id, voice);
        }
    }

    public void Dispose()
    {
        for (var slot = 0; slot < voices.SlotCount; slot++)
            if (voices.TryGetAt(slot, out var id, out var voice)) End(id, voice);
        mix?.Dispose();
    }

    private void MixFrame(AudioMix into, float deltaTime)
    {
        var count = into.Advance(deltaTime);
        for (long done = 0; done < count;)
        {
            var length = (int)Math.Min(count - done, AudioMix.BlockSamples);
            var block = into.Block(length);
            var from = (float)((double)done / count);
            var to = (float)((double)(done + length) / count);
            for (var slot = 0; slot < voices.SlotCount; slot++)
            {
                if (!voices.TryGetAt(slot, out _, out var voice) || voice.Paused) continue;
                voice.Mixed = ClipRenderer.Add(block, into.SampleRate, voice.Clip!, voice.Mixed, voice.Pitch,
                    float.Lerp(voice.MixedVolume, voice.Volume, from), float.Lerp(voice.MixedVolume, voice.Volume, to), voice.Loop);
            }
            into.Write(block);
            done += length;
        }
        for (var slot = 0; slot < voices.SlotCount; slot++)
            if (voices.TryGetAt(slot, out _, out var voice)) voice.MixedVolume = voice.Volume;
    }

    private void SetPaused(bool paused)
    {
        for (var slot = 0; slot < voices.SlotCount; slot++)
            if (voices.TryGetAt(slot, out _, out var voice)) voice.Paused = paused;
    }

    private void Record(AudioCallKind kind, int id, Voice voice) =>
        calls.Add(new AudioCall(kind, id, voice.Clip!, voice.Volume, voice.Pitch, voice.Loop, voice.OneShot));

    private void End(int id, Voice voice)
    {
        voice.Clip = null;
        voices.Remove(id);
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public float Volume;

        /// <summary>The volume the mix reached at the end of the last frame.</summary>
        public float MixedVolume;

        public float Pitch;
        public bool Loop;
        public bool OneShot;
        public bool Paused;

        /// <summary>Seconds of the clip played so far.</summary>
        public double Played;

        /// <summary>Seconds of the clip mixed so far: the mix counts whole samples, so it keeps its own place.</summary>
        public double Mixed;
    }
}
