namespace Engine.Animation;

/// <summary>
/// Plays one clip at a time on its object, for one-off motions (a swing, a shake) that need no controller. Time advances
/// and the pose is written in <see cref="LateUpdate"/>, as with <see cref="Animator"/>. A one-shot clip stops playing
/// once its last pose has been written; a looping clip plays until <see cref="Stop"/>. Stopping leaves the pose as it is.
/// </summary>
public sealed class ClipPlayer : Component, IPlaybackOwner
{
    private readonly List<AnimationClip> clips = [];
    private readonly RestPoseMemory restMemory = new();
    private AnimationClip? clip;
    private AnimationClip? playing;
    private AnimationRig? rig;
    private Pose pose = new(0, 0);
    private double time;
    private int playbackVersion;
    private float speed = 1;

    /// <summary>The clip <see cref="Play()"/> plays; it is added to <see cref="Clips"/>.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value != null) AddClip(value);
        }
    }

    /// <summary>The clips this player can play by name, in the order added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Playback rate (0 or more).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    public bool IsPlaying => playing != null;

    /// <summary>The clip playing, or null.</summary>
    public AnimationClip? CurrentClip => playing;

    int IPlaybackOwner.PlaybackVersion => playbackVersion;

    public void AddClip(AnimationClip added)
    {
        ArgumentNullException.ThrowIfNull(added);
        if (clips.Contains(added)) return;
        clips.Add(added);
        rig = null;
    }

    /// <summary>Plays <see cref="Clip"/> from its start; does nothing without one.</summary>
    public void Play()
    {
        if (clip != null) Play(clip);
    }

    /// <summary>Plays the clip from its start, adding it to <see cref="Clips"/> if it is new.</summary>
    public void Play(AnimationClip played)
    {
        AddClip(played);
        playing = played;
        time = 0;
        playbackVersion++;
    }

    /// <summary>Plays the first clip of <see cref="Clips"/> with this name; false, with a warning, when there is none.</summary>
    public bool Play(string name)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name != name) continue;
            Play(clips[i]);
            return true;
        }
        Host.Log.Warning(Name + ": clip player has no clip \"" + name + "\"");
        return false;
    }

    public void Stop()
    {
        playing = null;
        playbackVersion++;
    }

    /// <summary>Finds bones, properties and event receivers again, for a hierarchy or components changed since.</summary>
    public void Rebind() => rig = null;

    protected override void LateUpdate()
    {
        if (playing == null) return;
        var version = playbackVersion;
        var from = time;
        time += Host.Clock.DeltaTime * speed;
        BindingOf(playing).FireEvents(from, time, this);
        // an event handler may have stopped it or started another clip
        if (version != playbackVersion && playing == null) return;
        var binding = BindingOf(playing);
        pose.CopyFrom(rig!.Rest);
        binding.Sample(time, pose);
        rig.Apply(pose);
        if (!playing.Loop && time >= playing.Length) playing = null;
    }

    private ClipBinding BindingOf(AnimationClip played)
    {
        if (rig == null)
        {
            rig = new AnimationRig(this, clips, restMemory);
            pose = rig.NewPose();
        }
        return rig.BindingOf(played);
    }
}
