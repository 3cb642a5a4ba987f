namespace Engine.Animation;

/// <summary>A clip tied to one rig: which bone and property slot each track writes, and the receivers of each event.</summary>
internal sealed class ClipBinding
{
    /// <summary>Most passes of a looping clip whose events fire in one step; a huge step beyond that skips the oldest.</summary>
    internal const int MaxPassesPerStep = 16;

    private readonly TransformTrack[] tracks;
    private readonly int[] boneOfTrack;
    private readonly PropertyTrack[] properties;
    private readonly int[] slotOfProperty;
    private readonly AnimationEvent[] events;
    private readonly EventReceiver[][] receivers;

    public ClipBinding(ClipLayout layout, EventReceiver[][] receivers)
    {
        Clip = layout.Clip;
        tracks = layout.Tracks;
        properties = layout.PropertyTracks;
        events = layout.Events;
        boneOfTrack = layout.BoneOfTrack;
        slotOfProperty = layout.SlotOfProperty;
        this.receivers = receivers;
    }

    public AnimationClip Clip { get; }

    /// <summary>Writes the clip's channels, <paramref name="elapsed"/> seconds into playing it, over <paramref name="pose"/>.</summary>
    public void Sample(double elapsed, Pose pose)
    {
        var t = Clip.LocalTime(elapsed);
        for (var i = 0; i < tracks.Length; i++)
        {
            var bone = boneOfTrack[i];
            var track = tracks[i];
            if (track.Position != null) pose.Positions[bone] = track.Position.Sample(t);
            if (track.Rotation != null) pose.Rotations[bone] = track.Rotation.Sample(t);
            if (track.Scale != null) pose.Scales[bone] = track.Scale.Sample(t);
        }
        for (var i = 0; i < properties.Length; i++)
        {
            pose.Floats[slotOfProperty[i]] = properties[i].Curve.Sample(t);
        }
    }

    /// <summary>
    /// Fires the events met while playing moves from <paramref name="from"/> to <paramref name="to"/> seconds (counted
    /// over all passes): an event at e fires when from &lt;= e &lt; to, so consecutive steps never fire one twice; the end
    /// of a one-shot clip counts when it is reached. Stops as soon as a handler makes the owner play something else.
    /// </summary>
    public void FireEvents(double from, double to, IPlaybackOwner owner)
    {
        if (events.Length == 0 || !(to > from)) return;
        var version = owner.PlaybackVersion;
        double length = Clip.Length;
        if (!Clip.Loop)
        {
            for (var i = 0; i < events.Length; i++)
            {
                double e = events[i].Time;
                var due = e < length ? from <= e && e < to : from < length && to >= length;
                if (due && !Fire(i, owner, version)) return;
            }
            return;
        }
        var last = Math.Floor(to / length);
        var first = Math.Max(Math.Floor(from / length), last - MaxPassesPerStep + 1);
        for (var pass = first; pass <= last; pass++)
        {
            var start = pass * length;
            var a = from - start;
            var b = to - start;
            for (var i = 0; i < events.Length; i++)
            {
                double e = events[i].Time;
                if (e >= a && e < b && !Fire(i, owner, version)) return;
            }
        }
    }

    private bool Fire(int index, IPlaybackOwner owner, int version)
    {
        var list = receivers[index];
        for (var r = 0; r < list.Length; r++)
        {
            list[r].Invoke(events[index]);
            if (owner.PlaybackVersion != version) return false;
        }
        return true;
    }
}
