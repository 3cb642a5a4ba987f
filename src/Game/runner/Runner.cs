namespace tarnwick;

/// <summary>
/// The player character: his track, hit points, immunity, the time and distance of the run, and the events
/// through which the rest of the game learns what he does.
/// </summary>
public sealed class Runner : Component
{
    /// <summary>0 left, 1 centre, 2 right.</summary>
    public int CurrentTrackIndex { get; set; } = 1;

    /// <summary>The tracks the runner may leave toward; set by the roof route's triggers.</summary>
    public int MinTrackIndex { get; set; }

    public int MaxTrackIndex { get; set; } = 2;

    /// <summary>The continue: puts the runner back on his track at this height and starts his respawn.</summary>
    public void Respawn(float yPosition) => Transform.Position = new Vector3(CurrentTrackIndex - 1, yPosition + 0.1f, 0);
}
