using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Where the tree holds its boxes: at their world place plus <see cref="Offset"/>, which follows the scenery as it
/// scrolls, so shapes that slide with the scenery stand still in the tree. Shapes themselves, and every exact test,
/// stay in world space. While the tree walks a ray from a shifted origin, the shapes it meets cast it from its exact
/// world origin instead.
/// </summary>
internal sealed class TreeFrame
{
    public JVector Offset;

    public bool Walking;

    public JVector WalkOrigin;

    /// <summary>Jitter placed a shape's box away from where its body last read it: the next synchronisation reads that body.</summary>
    public bool PoseDirty;
}
