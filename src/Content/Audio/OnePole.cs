namespace Tarnwick.Content.Audio;

/// <summary>A one-pole low-pass filter (6 dB per octave); its complement gives the high-pass.</summary>
internal struct OnePole
{
    private float state;

    /// <summary>The smoothing factor for a cutoff in Hz.</summary>
    public static float Coefficient(float cutoff, int sampleRate) =>
        1 - MathF.Exp(-2 * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float x, float coefficient) => state += coefficient * (x - state);

    public float HighPass(float x, float coefficient) => x - LowPass(x, coefficient);
}
