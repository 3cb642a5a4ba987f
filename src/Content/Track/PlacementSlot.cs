namespace Tarnwick.Content.Track;

/// <summary>
/// Marks the object of a chunk template where a placing component goes, with how it is to be set up. The object's
/// children, where it has any, are the component's candidate points, and nothing stands below them.
/// </summary>
public sealed class PlacementSlot : Component
{
    public PlacementPlan plan = null!;
}
