/*
 * Checks how an AudioSource turns its settings into voices on an audio device. The source has one
 * main voice, started by Play, and layers further voices through PlayOneShot. A
 * RecordingAudioDevice stands in for real output: it logs the calls it gets and ends voices as the
 * host's frames advance. Tests therefore either read the recorded calls or step frames of 0.05 s
 * and ask what is still playing. The host must be current before the speaker is created, which the
 * constructor's order ensures.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly RecordingAudioDevice device = new();
    private readonly GameHost host;
    private readonly GameHost.HostScope scope;
    private readonly SceneObject speaker;
    private readonly AudioSource source;

    // Half a second at pitch 1.
    private readonly AudioClip beep = new("beep", 1000, new float[500]);
    /// <summary>
    /// 200 samples at 1000 per second last 0.2 s, or four frames.
    /// </summary>
    private readonly AudioClip thud = new("thud", 1000, new float[200]);

    public AudioSourceTests()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, AudioDevice = device });
        scope = host.MakeCurrent();
        speaker = new SceneObject("Speaker");
        source = speaker.AddComponent<AudioSource>();
        source.Clip = beep;
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Play_starts_the_main_voice_with_the_source_settings_and_Stop_ends_it()
    {
        source.Volume = 0.8f;
        source.Pitch = 1.5f;
        source.Loop = true;

        source.Play();

        var play = Assert.Single(device.Calls);
        // The voice is copied from the recorded call because the test cannot know it beforehand;
        // the other fields are compared with the source's settings.
        Assert.Equal(new AudioCall(AudioCallKind.Play, play.Voice, beep, 0.8f, 1.5f, true, false), play);
        Assert.True(source.IsPlaying);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
        Assert.Equal(AudioCallKind.Stop, device.Calls[^1].Kind);
    }

    /// <summary>
    /// The restart comes after three of beep's ten frames. Without it the clip would end seven
    /// frames later; still playing after nine and silent after ten shows that it began again.
    /// </summary>
    [Fact]
    public void Play_again_restarts_the_clip_instead_of_layering_it()
    {
        source.Play();
        var first = device.Calls[0].Voice;
        RunFrames(3);

        source.Play();

        Assert.False(device.IsPlaying(first));
        Assert.Equal(1, device.PlayingCount);
        RunFrames(9);
        Assert.True(source.IsPlaying);
        RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The 0.5 s clip takes 0.5 / 2 = 0.25 s at pitch 2, which is five frames, and 1 s or twenty
    /// frames at pitch 0.5. The one-shot obeys the same rule as the main voice.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 5)]
    [InlineData(0.5f, 20)]
    public void A_voice_ends_after_its_clip_length_divided_by_its_pitch(float pitch, int frames)
    {
        source.Pitch = pitch;
        source.Play();
        source.PlayOneShot(beep);

        RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, device.PlayingCount);

        RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    /// <summary>
    /// Five frames at pitch 1 use up half of the clip. The remaining 0.25 s takes 0.5 s at half
    /// pitch, so ten more frames are needed.
    /// </summary>
    [Fact]
    public void A_pitch_change_on_the_way_changes_when_the_main_voice_ends()
    {
        source.Play();
        RunFrames(5);

        source.Pitch = 0.5f;

        RunFrames(9);
        Assert.True(source.IsPlaying);
        RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_voice_plays_on_past_its_length()
    {
        source.Loop = true;
        source.Play();

        RunFrames(100);

        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The factor is limited to 0 to 1 before it multiplies the volume: 2 counts as 1 and gives
    /// 0.5, while -1 and NaN give silence. The main voice loops and must go on beside the shot.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 0.3f, 0.3f)]
    [InlineData(0.8f, 1f, 0.8f)]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(0.5f, -1f, 0f)]
    [InlineData(0.5f, float.NaN, 0f)]
    public void A_one_shot_sounds_at_its_factor_times_the_volume_over_the_main_voice(float volume, float factor, float expected)
    {
        source.Volume = volume;
        source.Loop = true;
        source.Play();

        source.PlayOneShot(thud, factor);

        var shot = device.Calls[^1];
        Assert.Equal((AudioCallKind.Play, "thud", true, false), (shot.Kind, shot.ClipName, shot.OneShot, shot.Loop));
        Assert.Equal(expected, shot.Volume, 5);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, device.PlayingCount);
    }

    /// <summary>
    /// A volume change reaches the main voice first, then the shots in the order they were started:
    /// 0.8, 0.8 * 0.5 and 0.8 * 0.25. Muting sends zero but keeps the voices, and a shot started
    /// while muted is still played, at volume 0.
    /// </summary>
    [Fact]
    public void Volume_and_mute_reach_the_ringing_one_shots_at_their_factor()
    {
        source.Play();
        source.PlayOneShot(thud, 0.5f);
        source.PlayOneShot(thud, 0.25f);
        device.ClearCalls();

        source.Volume = 0.8f;
        Assert.Equal([0.8f, 0.4f, 0.2f], Volumes(device.Calls));

        device.ClearCalls();
        source.Mute = true;
        Assert.Equal([0f, 0f, 0f], Volumes(device.Calls));

        source.PlayOneShot(thud);
        Assert.Equal(0f, device.Calls[^1].Volume);
    }

    /// <summary>
    /// The exact list of two calls matters: a SetPitch for the ringing shot would add a third. A
    /// shot takes the source's pitch when it starts and keeps it.
    /// </summary>
    [Fact]
    public void A_pitch_change_bends_the_main_voice_but_not_the_one_shots_already_ringing()
    {
        source.Play();
        source.PlayOneShot(thud);
        device.ClearCalls();

        source.Pitch = 1.2f;
        source.PlayOneShot(thud);

        Assert.Equal(
            [(AudioCallKind.SetPitch, "beep", 1.2f), (AudioCallKind.Play, "thud", 1.2f)],
            device.Calls.Select(c => (c.Kind, c.ClipName, c.Pitch)));
    }

    /// <summary>
    /// Values outside the range go to the nearer limit, negative ones to MinPitch. NaN has no
    /// nearer limit and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1.3f)]
    [InlineData(5f, AudioSource.MaxPitch)]
    [InlineData(0.01f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_is_kept_within_its_range(float asked, float expected)
    {
        source.Pitch = asked;
        source.Play();

        Assert.Equal(expected, source.Pitch);
        Assert.Equal(expected, device.Calls[^1].Pitch);
    }

    [Fact]
    public void The_oldest_one_shot_makes_room_when_too_many_ring()
    {
        // The loop runs one time more than MaxOneShots, and no frame passes in between, so the
        // first voice can only have stopped by being pushed out.
        for (var i = 0; i <= AudioSource.MaxOneShots; i++) source.PlayOneShot(thud);

        Assert.Equal(AudioSource.MaxOneShots, device.PlayingCount);
        Assert.False(device.IsPlaying(device.Calls[0].Voice));
    }

    public static TheoryData<string> SwitchOffs => ["disable", "deactivate", "deactivate parent", "destroy"];

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void A_source_switched_off_stops_its_voices_and_plays_nothing_more(string how)
    {
        var parent = new SceneObject("Parent");
        speaker.Transform.SetParent(parent.Transform, false);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(thud);

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": speaker.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: SceneObject.Destroy(speaker); break;
        }
        // One frame is shorter than thud and the main voice loops, so neither would have ended by
        // itself. Play is then called even on the destroyed source and must stay silent without
        // throwing.
        RunFrames(1);
        source.Play();
        source.PlayOneShot(thud);

        Assert.Equal(0, device.PlayingCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_the_clip_each_time_the_source_is_enabled()
    {
        var other = new SceneObject("Jukebox");
        // The object is inactive while the component is added, so Clip and PlayOnAwake are in
        // place before it is first enabled.
        other.SetActive(false);
        var jukebox = other.AddComponent<AudioSource>();
        jukebox.Clip = beep;
        jukebox.PlayOnAwake = true;

        other.SetActive(true);
        Assert.True(jukebox.IsPlaying);

        jukebox.Enabled = false;
        jukebox.Enabled = true;
        Assert.Equal(2, device.Calls.Count(c => c.Kind == AudioCallKind.Play));
        Assert.True(jukebox.IsPlaying);
    }

    /// <summary>
    /// Both a missing Clip and a null one-shot are ignored without a call to the device.
    /// </summary>
    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        source.Clip = null;

        source.Play();
        source.PlayOneShot(null);

        Assert.Empty(device.Calls);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_host_without_a_device_plays_through_a_recording_one()
    {
        using var silent = new GameHost(new GameHostOptions { Seed = 1 });

        Assert.IsType<RecordingAudioDevice>(silent.Audio.Device);
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame(Frame);
    }

    private static float[] Volumes(IReadOnlyList<AudioCall> calls) => calls.Select(c => c.Volume).ToArray();
}
