/*
 * Checks the synthesizer by measuring rendered samples: length, peak, zero crossings and the step
 * between neighbours. Each test renders its own short tone or loop and shares nothing but the
 * sample rate. The expected figures are worked out by hand from the tone's settings, so changing a
 * frequency, duration or tempo means working them out again.
 */
using Tarnwick.Content.Audio;

namespace Tarnwick.Content.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void A_tone_lasts_its_gate_and_release_and_peaks_at_its_volume(Waveform wave)
    {
        var samples = Synth.Mix(Rate, new Tone { Wave = wave, Frequency = 440, Duration = 0.25f, Envelope = Envelope.Held(0.01f, 0.05f), Volume = 0.5f });

        // The gate of 0.25 s and the release of 0.05 s add up to 0.3 s; the attack lies within the
        // gate and adds nothing.
        Assert.Equal((int)MathF.Ceiling(0.3f * Rate), samples.Length);
        Assert.InRange(Synth.Peak(samples), 0.4f, 0.55f);
        Assert.Equal(0f, samples[0]);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_start_to_end()
    {
        var samples = Synth.Mix(Rate, new Tone { Frequency = 200, EndFrequency = 800, Duration = 1, Envelope = Envelope.Held(0.001f, 0.001f) });

        // Zero crossings in a tenth of a second are a fifth of the mean frequency there: about 215 Hz first, 747 Hz last.
        Assert.InRange(Crossings(samples.AsSpan(0, Rate / 10)), 41, 45);
        // The glide moves by equal ratios: at 0.95 s it is at 200 * 4^0.95, about 747 Hz, giving
        // 149 crossings. A straight-line glide would be at 770 Hz and give 154, outside the range.
        Assert.InRange(Crossings(samples.AsSpan(Rate - Rate / 10, Rate / 10)), 146, 152);
    }

    [Theory]
    [InlineData(5000f, 500f, 0f)]
    [InlineData(100f, 0f, 2000f)]
    public void Filters_take_out_what_lies_past_their_cutoff(float frequency, float lowPass, float highPass)
    {
        var tone = new Tone { Frequency = frequency, Duration = 0.2f, Envelope = Envelope.Held(0.01f, 0.01f) };

        var open = Synth.Peak(Synth.Mix(Rate, tone));
        var filtered = Synth.Peak(Synth.Mix(Rate, tone with { LowPass = lowPass, HighPass = highPass }));

        // The tones lie ten times above the low-pass cutoff and twenty times below the high-pass
        // one, far enough for even a gentle filter to leave under a fifth of the peak.
        Assert.True(filtered < open * 0.2f, $"{filtered} of {open}");
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_goes_on_at_its_start_without_a_jump()
    {
        // Two beats at 120 are exactly one second; the note starts half a beat before the end and lasts one beat.
        var loop = new Sequence(120, 2)
            .Play(new Tone { Envelope = Envelope.Held(0.01f, 0.01f) }, new Note(1.5f, 1, 69))
            .Render(Rate);

        Assert.Equal(Rate, loop.Length);
        Assert.True(Synth.Peak(loop.AsSpan(0, Rate / 8)) > 0.5f, "the tail is at the start");
        Assert.InRange(Math.Abs(loop[^1] - loop[0]), 0f, MaxStep(loop));
        // The note runs from 0.75 s to 1.25 s, so its tail wraps round to about 0.25 s. The
        // hundred samples before 0.5 s lie between the tail and the next start and must be exactly
        // silent.
        Assert.Equal(0f, Synth.Peak(loop.AsSpan(Rate / 2 - 100, 100)));
    }

    /// <summary>
    /// The largest jump between neighbouring samples, or 0 for fewer than two. The sound library's
    /// loop test uses it too.
    /// </summary>
    internal static float MaxStep(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        for (var i = 1; i < samples.Length; i++) max = Math.Max(max, Math.Abs(samples[i] - samples[i - 1]));
        return max;
    }

    /// <summary>
    /// Counts changes of sign, with zero taken as positive. A cycle has two, so 215 Hz over a tenth
    /// of a second gives 43.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 != samples[i] < 0) count++;
        return count;
    }
}
