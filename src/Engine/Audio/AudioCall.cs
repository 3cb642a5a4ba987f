namespace Engine.Audio;

public enum AudioCallKind
{
    Play,
    SetVolume,
    SetPitch,
    Stop,
}

/// <summary>
/// One call that reached a live voice of a <see cref="RecordingAudioDevice"/>. Volume, pitch and loop are the voice's
/// values after the call.
/// </summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, AudioClip Clip, float Volume, float Pitch, bool Loop, bool OneShot)
{
    public string ClipName => Clip.Name;
}
