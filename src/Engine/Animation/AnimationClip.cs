namespace Engine.Animation;

/// <summary>
/// A named piece of animation of <see cref="Length"/> seconds: curves on bones and on float properties, and events.
/// Build it fully before it is played; players bind to its tracks once.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Shortest length a clip may have, so that normalised time stays defined.</summary>
    public const float MinLength = 0.001f;

    private readonly List<TransformTrack> transformTracks = [];
    private readonly List<PropertyTrack> propertyTracks = [];
    private readonly List<AnimationEvent> events = [];

    /// <param name="name">Looked up by the game (often by substring), so keep it stable.</param>
    /// <param name="length">Seconds; at least <see cref="MinLength"/>.</param>
    /// <param name="loop">Whether it starts over at its end instead of holding the last pose.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip length must be finite.");
        Name = name;
        Length = Math.Max(length, MinLength);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<TransformTrack> TransformTracks => transformTracks;

    public IReadOnlyList<PropertyTrack> PropertyTracks => propertyTracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal List<TransformTrack> TransformTrackList => transformTracks;

    internal List<PropertyTrack> PropertyTrackList => propertyTracks;

    internal List<AnimationEvent> EventList => events;

    /// <summary>Grows with every change to the tracks or events, so a plan drawn up from the clip knows it is stale.</summary>
    internal int Version { get; private set; }

    public AnimationClip AnimatePosition(string path, Curve<Vector3> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        TrackOf(path).Position = curve;
        Version++;
        return this;
    }

    public AnimationClip AnimateRotation(string path, Curve<Quaternion> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        TrackOf(path).Rotation = curve;
        Version++;
        return this;
    }

    public AnimationClip AnimateScale(string path, Curve<Vector3> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        TrackOf(path).Scale = curve;
        Version++;
        return this;
    }

    /// <summary>Drives <paramref name="property"/> of the <see cref="IAnimatableProperties"/> component at <paramref name="path"/>.</summary>
    public AnimationClip AnimateFloat(string path, string property, Curve<float> curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(property);
        ArgumentNullException.ThrowIfNull(curve);
        propertyTracks.RemoveAll(t => t.Path == path && t.Property == property);
        propertyTracks.Add(new PropertyTrack(path, property, curve));
        Version++;
        return this;
    }

    /// <summary>Calls the public method <paramref name="method"/> of the animated object's components at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string method) =>
        Insert(new AnimationEvent(EventTime(time), Checked(method), AnimationEventArgument.None));

    public AnimationClip AddEvent(float time, string method, string argument) =>
        Insert(new AnimationEvent(EventTime(time), Checked(method), AnimationEventArgument.String) { StringValue = argument ?? "" });

    public AnimationClip AddEvent(float time, string method, float argument) =>
        Insert(new AnimationEvent(EventTime(time), Checked(method), AnimationEventArgument.Float) { FloatValue = argument });

    public AnimationClip AddEvent(float time, string method, int argument) =>
        Insert(new AnimationEvent(EventTime(time), Checked(method), AnimationEventArgument.Int) { IntValue = argument });

    /// <summary>
    /// Where a clip that has played <paramref name="elapsed"/> seconds is: wrapped for a looping clip,
    /// held at the end for a one-shot clip.
    /// </summary>
    internal float LocalTime(double elapsed)
    {
        if (elapsed <= 0) return 0;
        return Loop ? (float)(elapsed % Length) : (float)Math.Min(elapsed, Length);
    }

    public override string ToString() => Name;

    private TransformTrack TrackOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var track in transformTracks)
            if (track.Path == path) return track;
        var added = new TransformTrack(path);
        transformTracks.Add(added);
        return added;
    }

    // The end of a looping clip is the same moment as its start, so an event there fires with each new pass.
    private float EventTime(float time)
    {
        if (!float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "An event time must be finite.");
        var t = Math.Clamp(time, 0, Length);
        return Loop && t >= Length ? 0 : t;
    }

    private static string Checked(string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        return method;
    }

    private AnimationClip Insert(AnimationEvent e)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        Version++;
        return this;
    }
}
