/*
 * Puts a TeeAudioDevice in front of two RecordingAudioDevice instances and compares what reaches
 * each. The tests keep both inner devices at hand, so they can fill one of them directly or count
 * its voices, while the voice returned by the tee is used only on the tee.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class TeeAudioDeviceTests
{
    private static readonly AudioClip Beep = new("beep", 100, new float[10]);

    private readonly RecordingAudioDevice main = new();
    private readonly RecordingAudioDevice copy = new();

    [Fact]
    public void Every_call_reaches_both_devices_on_the_voice_each_of_them_gave()
    {
        using var tee = new TeeAudioDevice(main, copy);
        var voice = tee.Play(Beep, 0.5f, 1.5f, loop: true, oneShot: false);
        tee.SetVolume(voice, 0.25f);
        tee.SetPitch(voice, 2);
        tee.PauseAll();
        // The first logged call is the Play, so its Voice is the id that this device itself gave
        // out.
        Assert.True(main.IsPaused(main.Calls[0].Voice) && copy.IsPaused(copy.Calls[0].Voice));
        tee.ResumeAll();
        tee.Stop(voice);

        Assert.Equal(main.Calls, copy.Calls);
        // PauseAll and ResumeAll leave no entry in the log, so SetPitch is followed directly by
        // Stop.
        Assert.Equal([AudioCallKind.Play, AudioCallKind.SetVolume, AudioCallKind.SetPitch, AudioCallKind.Stop], main.Calls.Select(c => c.Kind));
        // The last entry is the Stop, and it still carries the volume and pitch set before it.
        Assert.Equal((0.25f, 2f), (main.Calls[^1].Volume, main.Calls[^1].Pitch));
        Assert.False(tee.IsPlaying(voice));
    }

    [Fact]
    public void A_voice_ends_when_it_has_played_out_on_both_and_the_game_sees_the_main_device()
    {
        using var tee = new TeeAudioDevice(main, copy);
        var voice = tee.Play(Beep, 1, 1, loop: false, oneShot: true);

        // Ten samples at 100 per second last 0.1 s: the first update reaches the middle, the
        // second the end.
        tee.Update(0.05f);
        Assert.True(tee.IsPlaying(voice));
        tee.Update(0.05f);

        Assert.False(tee.IsPlaying(voice));
        Assert.Equal((0, 0), (main.PlayingCount, copy.PlayingCount));
    }

    [Fact]
    public void When_the_main_device_has_no_voice_left_the_copy_still_plays_and_stands_in()
    {
        using var tee = new TeeAudioDevice(main, copy);
        // Play returns 0 once no voice is free. Looping voices do not run out, so the main device
        // stays full for the rest of the test.
        while (main.Play(Beep, 1, 1, loop: true, oneShot: false) != 0) { }

        var voice = tee.Play(Beep, 1, 1, loop: false, oneShot: true);

        Assert.NotEqual(0, voice);
        Assert.True(tee.IsPlaying(voice));
        Assert.Equal(1, copy.PlayingCount);
        tee.Stop(voice);
        Assert.Equal(0, copy.PlayingCount);
    }

    [Fact]
    public void Disposing_it_disposes_both()
    {
        var tee = new TeeAudioDevice(main, copy);
        // Looping voices would not end by themselves, so counts of zero afterwards come from the
        // disposal.
        main.Play(Beep, 1, 1, loop: true, oneShot: false);
        copy.Play(Beep, 1, 1, loop: true, oneShot: false);

        tee.Dispose();

        Assert.Equal((0, 0), (main.PlayingCount, copy.PlayingCount));
    }
}
