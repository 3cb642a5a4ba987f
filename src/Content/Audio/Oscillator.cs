namespace Tarnwick.Content.Audio;

/// <summary>
/// A running waveform. Square and saw are smoothed at their jumps (polynomial band-limiting) so high notes do not
/// alias into a harsh fizz; the triangle starts at zero going up, like the sine.
/// </summary>
internal struct Oscillator(Waveform wave, float duty, uint seed)
{
    private readonly double duty = Math.Clamp(duty, 0.05, 0.95);

    // A pulse narrower than half spends longer low; centring it keeps thin squares from thumping.
    private readonly double offset = 2 * Math.Clamp(duty, 0.05, 0.95) - 1;
    private double phase;
    private uint noise = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample at <paramref name="step"/> cycles per sample (frequency / sample rate).</summary>
    public float Next(double step)
    {
        var value = wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Square => (phase < duty ? 1 : -1) + Blep(phase, step) - Blep(Wrap(phase + 1 - duty), step) - offset,
            Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
            Waveform.Triangle => 4 * Math.Abs(Wrap(phase + 0.75) - 0.5) - 1,
            _ => NextNoise(),
        };
        phase = Wrap(phase + step);
        return (float)value;
    }

    private double NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (double)int.MaxValue;
    }

    private static double Wrap(double x) => x - Math.Floor(x);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
