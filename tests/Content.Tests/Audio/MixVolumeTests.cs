namespace Tarnwick.Content.Tests.Audio;

/// <summary>The same stretch of play, splash to the first streets, with the sound effects alone and the music alone.</summary>
public sealed class MixPartsFixture
{
    public const float Seconds = 20;

    public MixPartsFixture()
    {
        (Sound, SoundLimited) = Mix(1, 0);
        (Music, MusicLimited) = Mix(0, 1);
    }

    public float[] Sound { get; }

    public float[] Music { get; }

    public long SoundLimited { get; }

    public long MusicLimited { get; }

    public static (float[] Samples, long Limited) Mix(float sound, float music)
    {
        using var run = new MixedRun(sound, music);
        run.Seconds(Seconds);
        return (run.Samples(), run.Mix.LimitedCount);
    }
}

public sealed class MixVolumeTests(MixPartsFixture parts) : IClassFixture<MixPartsFixture>
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0f, 0.7f)]
    [InlineData(0.9f, 0f)]
    public void The_options_volumes_scale_the_sound_effects_and_the_music_each_on_its_own(float sound, float music)
    {
        var (mix, limited) = MixPartsFixture.Mix(sound, music);

        // both parts are there to be scaled, and nothing was loud enough for the limiter to bend them
        Assert.True(MixAnalysis.Dot(parts.Sound, parts.Sound) / parts.Sound.Length > 1e-4);
        Assert.True(MixAnalysis.Dot(parts.Music, parts.Music) / parts.Music.Length > 1e-4);
        Assert.Equal((0, 0, 0), (parts.SoundLimited, parts.MusicLimited, limited));
        Assert.Equal(parts.Sound.Length, mix.Length);
        var off = 0f;
        for (var i = 0; i < mix.Length; i++) off = Math.Max(off, Math.Abs(mix[i] - (sound * parts.Sound[i] + music * parts.Music[i])));
        // within a couple of steps of 16 bits
        Assert.InRange(off, 0, 1e-4f);
    }
}
