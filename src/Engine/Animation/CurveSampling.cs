namespace Engine.Animation;

/// <summary>Reads curves at a time: floats and vectors are blended linearly, rotations are slerped.</summary>
public static class CurveSampling
{
    public static float Sample(this Curve<float> curve, float time)
    {
        curve.Locate(time, out var i, out var f);
        if (f == 0) return curve.ValueAt(i);
        var a = curve.ValueAt(i);
        return a + (curve.ValueAt(i + 1) - a) * f;
    }

    public static Vector3 Sample(this Curve<Vector3> curve, float time)
    {
        curve.Locate(time, out var i, out var f);
        return f == 0 ? curve.ValueAt(i) : Vector3.Lerp(curve.ValueAt(i), curve.ValueAt(i + 1), f);
    }

    /// <summary>The rotation at <paramref name="time"/>, along the shorter arc between keys.</summary>
    public static Quaternion Sample(this Curve<Quaternion> curve, float time)
    {
        curve.Locate(time, out var i, out var f);
        return f == 0 ? curve.ValueAt(i) : Quaternion.Slerp(curve.ValueAt(i), curve.ValueAt(i + 1), f);
    }
}
