/*
 * Checks mixed sound sample by sample instead of by ear. Each test plays clips on a
 * RecordingAudioDevice whose AudioMix writes a 16-bit WAV into a MemoryStream, feeds it frames
 * through Update, then decodes the stream with Mixed and compares it with values worked out by
 * hand. The clips, the rate and the frame length are shared constants, while the stream and the
 * device are made anew for each test case, since xUnit builds a new instance every time. A call
 * made between two frames takes effect at the next frame's first sample, so expected positions are
 * multiples of 20.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The silent device mixing what it plays into a WAV: timing, volumes, pitches, pauses and the limiter.</summary>
public sealed class MixingDeviceTests : IDisposable
{
    /// <summary>
    /// At 1000 samples a second a frame of 0.02 s is 20 samples, and one sample is one millisecond.
    /// The index ranges in the tests rest on both numbers.
    /// </summary>
    private const int Rate = 1000;
    private const float Frame = 0.02f;

    // a tenth of a second at full level, and a ramp whose samples tell where in the clip they were read
    private static readonly AudioClip Flat = new("flat", Rate, [.. Enumerable.Repeat(1f, 100)]);
    /// <summary>
    /// The highest sample is 99 / 200 = 0.495, so with Flat on top at 0.25 the sum stays below 0.75
    /// and the expected values need no limiting.
    /// </summary>
    private static readonly AudioClip Ramp = new("ramp", Rate, [.. Enumerable.Range(0, 100).Select(i => i / 200f)]);

    private readonly MemoryStream file = new();
    private readonly RecordingAudioDevice device;

    public MixingDeviceTests() => device = new RecordingAudioDevice(mix: new AudioMix(file, Rate, leaveOpen: true));

    /// <summary>
    /// The stream has to outlive the device that writes into it, so the device goes first.
    /// </summary>
    public void Dispose()
    {
        device.Dispose();
        file.Dispose();
    }

    /// <summary>
    /// 44100 / 60 is 735 samples a frame, times 7 is 5145. At 0.0013 s a frame is 1.3 samples, and
    /// ten of them must give 13, so the fraction has to carry over from frame to frame; dropping it
    /// would give 10. A frame of no length adds nothing, and a long one is written in full.
    /// </summary>
    [Theory]
    [InlineData(1000, 1f / 60, 60, 1000)]
    [InlineData(44100, 1f / 60, 7, 5145)]
    [InlineData(1000, 0.0013f, 10, 13)]
    [InlineData(1000, 5f, 1, 5000)]
    [InlineData(1000, 0f, 3, 0)]
    public void The_file_lasts_as_long_as_the_frames_it_was_fed(int rate, float frame, int frames, int samples)
    {
        using var stream = new MemoryStream();
        using (var mixing = new RecordingAudioDevice(mix: new AudioMix(stream, rate, leaveOpen: true)))
        {
            mixing.Play(Flat, 0.5f, 1, loop: true, oneShot: false);
            for (var i = 0; i < frames; i++) mixing.Update(frame);
        }

        var bytes = stream.ToArray();
        // In a WAV header of 44 bytes the sample rate stands at byte 24 and the size of the data
        // in bytes at 40; a mono 16-bit sample takes two bytes.
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + samples * 2, bytes.Length);
    }

    [Theory]
    [InlineData(1f, 0.5f, 100)]
    [InlineData(2f, 0.5f, 50)]
    [InlineData(0.5f, 0.25f, 200)]
    public void A_one_shot_is_heard_from_the_next_frame_at_its_volume_for_its_length_over_its_pitch(float pitch, float volume, int heard)
    {
        // This frame runs before anything plays, which puts 20 silent samples ahead of the clip.
        // The 100 samples of Flat then last 100 / pitch: 50 at pitch 2, 200 at 0.5.
        device.Update(Frame);
        device.Play(Flat, volume, pitch, loop: false, oneShot: true);
        Frames(20);

        var mix = Mixed();
        Assert.All(mix[..20], s => Assert.Equal(0, s));
        Assert.All(mix[20..(20 + heard)], s => Assert.Equal(volume, s, 4));
        Assert.All(mix[(20 + heard)..], s => Assert.Equal(0, s));
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void A_loop_goes_round_until_it_is_stopped_and_voices_add_up()
    {
        var loop = device.Play(Ramp, 1, 1, loop: true, oneShot: false);
        device.Play(Flat, 0.25f, 1, loop: false, oneShot: true);
        // Twelve frames are 240 samples: the ramp goes round twice and 40 samples into its third
        // turn, while Flat ends at 100. The frame after Stop must be silent from its first sample,
        // with no tail.
        Frames(12);
        device.Stop(loop);
        Frames(1);

        var mix = Mixed();
        for (var i = 0; i < 240; i++) Assert.Equal((i % 100) / 200f + (i < 100 ? 0.25f : 0), mix[i], 4);
        Assert.All(mix[240..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_held_voice_is_silent_and_goes_on_from_where_it_was_while_a_voice_started_in_the_pause_plays()
    {
        device.Play(Ramp, 1, 1, loop: false, oneShot: true);
        Frames(2);
        device.PauseAll();
        device.Play(Flat, 0.25f, 1, loop: false, oneShot: true);
        Frames(10);
        device.ResumeAll();
        Frames(5);

        var mix = Mixed();
        for (var i = 0; i < 40; i++) Assert.Equal(i / 200f, mix[i], 4);
        for (var i = 40; i < 240; i++) Assert.Equal(i < 140 ? 0.25f : 0, mix[i], 4);
        // The ramp was held after 40 samples and the pause took 200, so output sample 240 is clip
        // sample 40 again, and the clip ends at 300.
        for (var i = 240; i < 300; i++) Assert.Equal((i - 200) / 200f, mix[i], 4);
        Assert.All(mix[300..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_new_volume_glides_across_the_next_frame_so_a_fade_driven_frame_by_frame_has_no_steps()
    {
        var voice = device.Play(Flat, 0.2f, 1, loop: true, oneShot: false);
        Frames(1);
        device.SetVolume(voice, 0.6f);
        Frames(2);

        var mix = Mixed();
        Assert.All(mix[..20], s => Assert.Equal(0.2f, s, 4));
        // The glide starts from the old volume: sample 0 of the frame is still 0.2, sample 19 is
        // 0.58, and 0.6 is reached where the next frame begins. The first frame of a new voice has
        // no glide.
        for (var i = 0; i < 20; i++) Assert.Equal(0.2f + 0.4f * i / 20, mix[20 + i], 4);
        Assert.All(mix[40..], s => Assert.Equal(0.6f, s, 4));
    }

    [Theory]
    [InlineData(0.3f, 2, 0.6f, 0)]
    [InlineData(0.7f, 2, 1.4f, 1)]
    [InlineData(0.5f, 8, 4f, 1)]
    public void Voices_adding_up_past_the_ceiling_are_limited_and_a_mix_under_it_is_untouched(float volume, int voices, float sum, int limited)
    {
        for (var i = 0; i < voices; i++) device.Play(Flat, volume, 1, loop: true, oneShot: false);
        Frames(10);

        var mix = device.Mix!;
        Assert.Equal(sum, mix.PeakBeforeLimiter, 4);
        // Only whether samples were limited matters here, not how many, so Sign turns the count
        // into 0 or 1.
        Assert.Equal(limited, Math.Sign(mix.LimitedCount));
        Assert.InRange(mix.Peak, 0, PeakLimiter.Ceiling + 1e-6f);
        Assert.All(Mixed(), s => Assert.Equal(Math.Min(sum, PeakLimiter.Ceiling), s, 3));
    }

    [Fact]
    public void In_a_host_the_mix_runs_in_real_time_while_game_time_stands_still()
    {
        using var stream = new MemoryStream();
        var mixing = new RecordingAudioDevice(mix: new AudioMix(stream, Rate, leaveOpen: true));
        using (var host = new GameHost(new GameHostOptions { Seed = 1, AudioDevice = mixing }))
        {
            host.Clock.TimeScale = 0;
            host.RunFrame(Frame);
            var click = mixing.Play(Flat, 0.5f, 1, loop: false, oneShot: true);
            for (var i = 0; i < 10; i++) host.RunFrame(Frame);
            Assert.False(mixing.IsPlaying(click));
        }

        // The header, then 11 frames of 20 samples of two bytes: 484 bytes. The click lasts 100
        // samples, five frames, so it is over within the ten although the game clock stands still.
        Assert.Equal(44 + 11 * 20 * 2, stream.Length);
    }

    [Fact]
    public void Mixing_a_frame_allocates_nothing_once_the_voices_are_going()
    {
        // a file does not grow in memory the way this test's stream does
        using var device = new RecordingAudioDevice(mix: new AudioMix(Stream.Null, 44100));
        var loop = device.Play(Ramp, 0.5f, 1.3f, loop: true, oneShot: false);
        void Frame(int i)
        {
            // The volume changes between 0 and 0.5 every frame, so the measured frames include the
            // glide as well as steady mixing.
            device.SetVolume(loop, i % 2 * 0.5f);
            device.Play(Flat, 0.2f, 0.9f, loop: false, oneShot: true);
            device.Update(1f / 60);
        }
        // A one-shot at pitch 0.9 lasts about 0.11 s, nearly seven frames, so after 20 frames the
        // number of voices playing at once has levelled off and growth on the way there is not
        // measured.
        for (var i = 0; i < 20; i++) Frame(i);

        var bytes = AllocationProbe.Fewest(() =>
        {
            for (var i = 0; i < 100; i++) Frame(i);
        });

        Assert.Equal(0, bytes);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) device.Update(Frame);
    }

    /// <summary>
    /// Reads what has been written so far, with the device still open. One 16-bit step is about
    /// 0.00003, which is why the tests compare to four decimals or fewer.
    /// </summary>
    private float[] Mixed()
    {
        var bytes = file.ToArray().AsSpan(44);
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2)..]) / (float)short.MaxValue;
        return samples;
    }
}
