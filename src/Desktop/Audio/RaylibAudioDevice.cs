using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// Plays through raylib's audio device. Each clip is uploaded once, as a 16-bit WAV decoded into one sound; voices that
/// do not loop play on that sound or on aliases of it (up to <see cref="MaxSoundsPerClip"/> at once, the oldest giving
/// way), so one-shots layer. Looping voices are music streams over the clip's WAV, which raylib loops without a gap.
/// Only <see cref="Create"/> makes one, and only when the audio device came up: raylib crashes when it aliases a
/// sound that a dead device failed to load.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int MaxSoundsPerClip = 8;

    /// <summary>Loops of one clip at once (two give a cross-fade).</summary>
    public const int MaxStreamsPerClip = 2;

    private static ReadOnlySpan<byte> WavExtension => ".wav\0"u8;

    private readonly Dictionary<AudioClip, Upload> uploads = [];
    private readonly VoiceTable<Voice> voices = new();
    private readonly Logger log;
    private long started;
    private bool disposed;

    private RaylibAudioDevice(Logger log) => this.log = log;

    /// <summary>
    /// Opens raylib's audio device, or, when there is no sound card or server, says so in one log line and returns a
    /// silent <see cref="RecordingAudioDevice"/>.
    /// </summary>
    public static IAudioDevice Create(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice(log);
        log.Info("No sound device: the game plays without sound");
        return new RecordingAudioDevice();
    }

    public void Prepare(AudioClip clip) => GetUpload(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        var upload = GetUpload(clip);
        if (upload == null || !voices.TryAdd(out var id, out var voice)) return 0;
        var slots = loop ? upload.Streams : upload.Sounds;
        var slot = TakeSlot(upload, slots, loop ? MaxStreamsPerClip : MaxSoundsPerClip, loop);
        if (slot == null)
        {
            voices.Remove(id);
            return 0;
        }
        slot.Voice = id;
        slot.Started = ++started;
        voice.Slot = slot;
        voice.Loop = loop;
        voice.Paused = false;
        if (loop)
        {
            Raylib.SetMusicVolume(slot.Music, volume);
            Raylib.SetMusicPitch(slot.Music, pitch);
            Raylib.PlayMusicStream(slot.Music);
        }
        else
        {
            Raylib.SetSoundVolume(slot.Sound, volume);
            Raylib.SetSoundPitch(slot.Sound, pitch);
            Raylib.PlaySound(slot.Sound);
        }
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGet(voice, out var v)) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Slot!.Music, volume);
        else Raylib.SetSoundVolume(v.Slot!.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGet(voice, out var v)) return;
        if (v.Loop) Raylib.SetMusicPitch(v.Slot!.Music, pitch);
        else Raylib.SetSoundPitch(v.Slot!.Sound, pitch);
    }

    public void Stop(int voice)
    {
        if (voices.TryGet(voice, out var v)) End(voice, v, stop: true);
    }

    public bool IsPlaying(int voice) => voices.TryGet(voice, out var v) && Sounding(v);

    public void PauseAll()
    {
        for (var slot = 0; slot < voices.SlotCount; slot++)
        {
            if (!voices.TryGetAt(slot, out _, out var voice) || voice.Paused) continue;
            voice.Paused = true;
            if (voice.Loop) Raylib.PauseMusicStream(voice.Slot!.Music);
            else Raylib.PauseSound(voice.Slot!.Sound);
        }
    }

    public void ResumeAll()
    {
        for (var slot = 0; slot < voices.SlotCount; slot++)
        {
            if (!voices.TryGetAt(slot, out _, out var voice) || !voice.Paused) continue;
            voice.Paused = false;
            if (voice.Loop) Raylib.ResumeMusicStream(voice.Slot!.Music);
            else Raylib.ResumeSound(voice.Slot!.Sound);
        }
    }

    public void Update(float deltaTime)
    {
        for (var slot = 0; slot < voices.SlotCount; slot++)
        {
            if (!voices.TryGetAt(slot, out var id, out var voice)) continue;
            if (voice.Loop) Raylib.UpdateMusicStream(voice.Slot!.Music);
            if (!Sounding(voice)) End(id, voice, stop: false);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (var slot = 0; slot < voices.SlotCount; slot++)
            if (voices.TryGetAt(slot, out var id, out var voice)) End(id, voice, stop: true);
        foreach (var upload in uploads.Values) upload.Unload();
        uploads.Clear();
        Raylib.CloseAudioDevice();
    }

    // a held voice is still playing: it only waits for the pause to end
    private static bool Sounding(Voice voice) => voice.Paused || (voice.Loop ? Raylib.IsMusicStreamPlaying(voice.Slot!.Music) : Raylib.IsSoundPlaying(voice.Slot!.Sound));

    private void End(int id, Voice voice, bool stop)
    {
        var slot = voice.Slot!;
        if (stop)
        {
            if (voice.Loop) Raylib.StopMusicStream(slot.Music);
            else Raylib.StopSound(slot.Sound);
        }
        slot.Voice = 0;
        voice.Slot = null;
        voices.Remove(id);
    }

    /// <summary>A free slot of the clip, a new one while there is room, or else the one playing longest.</summary>
    private Slot? TakeSlot(Upload upload, List<Slot> slots, int max, bool stream)
    {
        Slot? oldest = null;
        foreach (var slot in slots)
        {
            if (slot.Voice == 0) return slot;
            if (oldest == null || slot.Started < oldest.Started) oldest = slot;
        }
        if (slots.Count < max)
        {
            var slot = stream ? upload.NewStream() : upload.NewSound();
            if (slot != null) slots.Add(slot);
            return slot;
        }
        if (oldest != null && voices.TryGet(oldest.Voice, out var playing)) End(oldest.Voice, playing, stop: true);
        return oldest;
    }

    private Upload? GetUpload(AudioClip clip)
    {
        if (disposed) return null;
        if (!uploads.TryGetValue(clip, out var upload))
        {
            upload = Upload.Load(clip);
            uploads.Add(clip, upload);
            if (!upload.IsValid) log.Error("Could not load the sound " + clip.Name);
        }
        return upload.IsValid ? upload : null;
    }

    private sealed class Voice
    {
        public Slot? Slot;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>One raylib sound or music stream of a clip, and the voice on it (0 when free).</summary>
    private sealed class Slot
    {
        public RaySound Sound;
        public Music Music;
        public int Voice;
        public long Started;
    }

    /// <summary>A clip in raylib: its WAV in native memory (music streams read it while they play) and its slots.</summary>
    private sealed class Upload
    {
        private byte* wav;
        private int wavSize;
        private RaySound sound;

        public List<Slot> Sounds { get; } = [];

        public List<Slot> Streams { get; } = [];

        public bool IsValid { get; private set; }

        public static Upload Load(AudioClip clip)
        {
            var upload = new Upload();
            var bytes = WavEncoder.Encode(clip);
            upload.wavSize = bytes.Length;
            upload.wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(upload.wav, bytes.Length));
            fixed (byte* extension = WavExtension)
            {
                var wave = Raylib.LoadWaveFromMemory((sbyte*)extension, upload.wav, upload.wavSize);
                if (!Raylib.IsWaveValid(wave)) return upload;
                upload.sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
            }
            upload.IsValid = Raylib.IsSoundValid(upload.sound);
            return upload;
        }

        /// <summary>The uploaded sound itself first, then aliases of it (never of an invalid sound: raylib would crash).</summary>
        public Slot? NewSound()
        {
            if (!IsValid) return null;
            var alias = Sounds.Count == 0 ? sound : Raylib.LoadSoundAlias(sound);
            return Raylib.IsSoundValid(alias) ? new Slot { Sound = alias } : null;
        }

        public Slot? NewStream()
        {
            if (!IsValid) return null;
            Music music;
            fixed (byte* extension = WavExtension) music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, wav, wavSize);
            if (!Raylib.IsMusicValid(music)) return null;
            music.Looping = true;
            return new Slot { Music = music };
        }

        public void Unload()
        {
            foreach (var stream in Streams) Raylib.UnloadMusicStream(stream.Music);
            for (var i = 1; i < Sounds.Count; i++) Raylib.UnloadSoundAlias(Sounds[i].Sound);
            if (IsValid) Raylib.UnloadSound(sound);
            NativeMemory.Free(wav);
            wav = null;
            IsValid = false;
        }
    }
}
