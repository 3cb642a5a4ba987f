namespace Engine.Audio;

/// <summary>Adds a playing clip into a mix buffer: resampled to the mix's rate and pitch by linear interpolation.</summary>
public static class ClipRenderer
{
    /// <summary>
    /// Adds the clip from <paramref name="start"/> (seconds into the clip at pitch 1) into every sample of
    /// <paramref name="target"/>, at <paramref name="pitch"/> times its own speed, its gain going in a straight line
    /// from <paramref name="fromGain"/> to <paramref name="toGain"/> across the buffer. A clip that does not loop stops at its end.
    /// </summary>
    /// <returns>Seconds into the clip where the next buffer would go on (at or past its length once it has ended).</returns>
    public static double Add(Span<float> target, int sampleRate, AudioClip clip, double start, float pitch, float fromGain, float toGain, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var length = samples.Length;
        var step = (double)clip.SampleRate * pitch / sampleRate;
        var position = start * clip.SampleRate;
        if (length == 0) return start;
        if (loop) position -= Math.Floor(position / length) * length;
        var gainStep = target.IsEmpty ? 0 : (toGain - fromGain) / target.Length;
        for (var i = 0; i < target.Length; i++, position += step)
        {
            if (position >= length)
            {
                if (!loop) return (double)length / clip.SampleRate;
                position -= length;
            }
            var index = (int)position;
            var next = index + 1 < length ? samples[index + 1] : loop ? samples[0] : samples[index];
            var value = samples[index] + (next - samples[index]) * (float)(position - index);
            target[i] += value * (fromGain + gainStep * i);
        }
        return position / clip.SampleRate;
    }
}
