namespace Engine.Animation;

/// <summary>
/// A named float property over time, set through <see cref="IAnimatableProperties"/> on the object at
/// <see cref="Path"/> (empty for the animated object itself).
/// </summary>
public sealed class PropertyTrack
{
    internal PropertyTrack(string path, string property, Curve<float> curve)
    {
        Path = path;
        Property = property;
        Curve = curve;
    }

    public string Path { get; }

    public string Property { get; }

    public Curve<float> Curve { get; }
}
