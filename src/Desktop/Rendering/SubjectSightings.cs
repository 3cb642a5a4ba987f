namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Counts the frames drawn with a camera subject and those in which he was out of the view or hidden behind what was
/// drawn whole (<see cref="Engine.Rendering.SubjectWatch"/>), for the exit figures.
/// </summary>
internal sealed class SubjectSightings
{
    public long Frames { get; private set; }

    public long Unseen { get; private set; }

    public void Add(bool seen)
    {
        Frames++;
        if (!seen) Unseen++;
    }
}
