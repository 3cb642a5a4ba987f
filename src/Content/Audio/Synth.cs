namespace Tarnwick.Content.Audio;

/// <summary>Renders tones into sample buffers and mixes them into sounds.</summary>
public static class Synth
{
    // Glides of the vibrato and the filter cutoffs are recomputed every this many samples; finer is inaudible.
    private const int ControlInterval = 32;

    /// <summary>
    /// Adds a tone into <paramref name="target"/> from its delay on. Past the end of the buffer it is cut off, or
    /// with <paramref name="wrap"/> it goes on from the start, for loops.
    /// </summary>
    public static void Add(Span<float> target, Tone tone, int sampleRate, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(tone);
        if (target.IsEmpty) return;
        var start = (int)MathF.Round(tone.Delay * sampleRate);
        var count = (int)MathF.Ceiling(tone.Length * sampleRate);
        var gate = Math.Max(tone.Duration, 1f / sampleRate);
        var gateSamples = Math.Max(1, (int)(gate * sampleRate));
        var oscillator = new Oscillator(tone.Wave, tone.Duty, tone.Seed);
        var step = (double)tone.Frequency / sampleRate;
        var glide = tone.EndFrequency > 0 ? Math.Pow(tone.EndFrequency / tone.Frequency, 1.0 / gateSamples) : 1;
        var lowPassEnd = tone.LowPassEnd > 0 ? tone.LowPassEnd : tone.LowPass;
        var highPass = tone.HighPass > 0 ? OnePole.Coefficient(tone.HighPass, sampleRate) : 0;
        OnePole low1 = default, low2 = default, high = default;
        var lowPass = 0f;
        var vibrato = 1.0;

        for (var i = 0; i < count; i++)
        {
            var time = (float)i / sampleRate;
            if (i % ControlInterval == 0)
            {
                var progress = Math.Min(1f, time / gate);
                if (tone.LowPass > 0) lowPass = OnePole.Coefficient(tone.LowPass * MathF.Pow(lowPassEnd / tone.LowPass, progress), sampleRate);
                if (tone.VibratoDepth > 0) vibrato = Math.Pow(2, tone.VibratoDepth / 12 * Math.Sin(2 * Math.PI * tone.VibratoRate * time));
            }
            var value = oscillator.Next(step * vibrato);
            if (i < gateSamples) step *= glide;
            if (lowPass > 0) value = low2.LowPass(low1.LowPass(value, lowPass), lowPass);
            if (highPass > 0) value = high.HighPass(value, highPass);

            var index = start + i;
            if (index >= target.Length)
            {
                if (!wrap) break;
                index %= target.Length;
            }
            target[index] += value * tone.Volume * tone.Envelope.Level(time, gate);
        }
    }

    /// <summary>A new sound holding the tones mixed, as long as the last of them to end.</summary>
    public static float[] Mix(int sampleRate, params ReadOnlySpan<Tone> tones)
    {
        var seconds = 0f;
        foreach (var tone in tones) seconds = Math.Max(seconds, tone.Delay + tone.Length);
        var samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        foreach (var tone in tones) Add(samples, tone, sampleRate);
        return samples;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples so their peak is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] ScaleToPeak(float[] samples, float peak)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var current = Peak(samples);
        if (current <= 0) return samples;
        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}
