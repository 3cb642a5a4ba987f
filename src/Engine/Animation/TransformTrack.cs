namespace Engine.Animation;

/// <summary>
/// The curves of one bone, found by <see cref="Path"/> ('/'-separated child names) from the animated object;
/// an empty path is the animated object itself. A missing curve leaves that part of the bone to its rest pose.
/// </summary>
public sealed class TransformTrack
{
    internal TransformTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>Local position over time, or null.</summary>
    public Curve<Vector3>? Position { get; internal set; }

    /// <summary>Local rotation over time, or null.</summary>
    public Curve<Quaternion>? Rotation { get; internal set; }

    /// <summary>Local scale over time, or null.</summary>
    public Curve<Vector3>? Scale { get; internal set; }
}
