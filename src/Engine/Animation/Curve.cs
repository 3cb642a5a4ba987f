namespace Engine.Animation;

/// <summary>
/// Keyframes of one value over clip time (seconds), in time order. Before the first key the curve holds the first
/// value and after the last key the last value. Two keys at the same time make a jump. Sampling is in
/// <see cref="CurveSampling"/>; it allocates nothing.
/// </summary>
public sealed class Curve<T> where T : struct
{
    private readonly float[] times;
    private readonly T[] values;

    /// <summary>A linear curve through <paramref name="keys"/> (time, value), which must be in time order.</summary>
    public Curve(params ReadOnlySpan<(float Time, T Value)> keys) : this(CurveInterpolation.Linear, keys) { }

    public Curve(CurveInterpolation interpolation, params ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        times = new float[keys.Length];
        values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time)) throw new ArgumentException("Keyframe times must be finite.", nameof(keys));
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Keyframes must be in time order.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; }

    public int KeyCount => times.Length;

    public float TimeAt(int index) => times[index];

    public T ValueAt(int index) => values[index];

    /// <summary>
    /// The key at or before <paramref name="time"/> and how far (0 to 1) the time is toward the next key;
    /// the fraction is 0 outside the keys and on step curves.
    /// </summary>
    internal void Locate(float time, out int index, out float fraction)
    {
        var last = times.Length - 1;
        if (time <= times[0])
        {
            index = 0;
            fraction = 0;
            return;
        }
        if (time >= times[last])
        {
            index = last;
            fraction = 0;
            return;
        }
        // times[lo] <= time < times[hi], so the span between them is never empty
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        fraction = Interpolation == CurveInterpolation.Step ? 0 : (time - times[lo]) / (times[hi] - times[lo]);
    }
}
