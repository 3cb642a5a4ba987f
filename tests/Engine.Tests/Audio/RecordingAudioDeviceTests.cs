/*
 * Checks how a RecordingAudioDevice without a mix keeps track of voice ids, pauses and its bounded
 * call log. Each test makes its own device, and time passes only through Update.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class RecordingAudioDeviceTests
{
    private readonly AudioClip clip = new("tick", 100, new float[10]);

    [Fact]
    public void Ended_voice_ids_are_ignored_even_after_their_slot_is_reused()
    {
        using var device = new RecordingAudioDevice();
        var old = device.Play(clip, 1, 1, false, false);
        device.Stop(old);
        var fresh = device.Play(clip, 1, 1, false, false);
        // With the log emptied here, an entry could only come from the calls on the ended id,
        // which must leave no trace.
        device.ClearCalls();

        device.SetVolume(old, 0.1f);
        device.Stop(old);

        Assert.NotEqual(old, fresh);
        Assert.False(device.IsPlaying(old));
        Assert.True(device.IsPlaying(fresh));
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void A_pause_holds_the_voices_playing_then_and_lets_later_ones_play()
    {
        using var device = new RecordingAudioDevice();
        var held = device.Play(clip, 1, 1, false, false);

        device.PauseAll();
        var later = device.Play(clip, 1, 1, false, false);
        // One second is ten times the clip's 0.1 s, so a voice that is still playing afterwards
        // must have been held.
        device.Update(1);

        Assert.True(device.IsPlaying(held));
        Assert.True(device.IsPaused(held));
        Assert.False(device.IsPlaying(later));

        device.ResumeAll();
        device.Update(1);
        Assert.False(device.IsPlaying(held));
    }

    [Fact]
    public void The_call_log_keeps_the_latest_calls_oldest_first()
    {
        using var device = new RecordingAudioDevice(callCapacity: 3);
        var voices = new int[5];
        for (var i = 0; i < voices.Length; i++) voices[i] = device.Play(clip, 1, 1, true, false);

        // Five plays into a log of three push out the first two, leaving voices 2 to 4 in order.
        Assert.Equal(voices[2..], device.Calls.Select(c => c.Voice));
    }
}
