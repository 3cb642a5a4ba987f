namespace Engine.Animation;

/// <summary>A player whose <see cref="PlaybackVersion"/> grows whenever what it plays is replaced, so that events stop firing for a clip an event handler has just left.</summary>
internal interface IPlaybackOwner
{
    int PlaybackVersion { get; }
}
