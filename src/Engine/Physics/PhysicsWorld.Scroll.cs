using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Queries widen their box in the tree by this much, as a box moved there may round either way.</summary>
    private const float TreeSlack = 1e-3f;

    /// <summary>
    /// How far the tree may part from the world before it is brought back onto it (every shape is then placed in it
    /// afresh, once): a float offset much larger would blur the boxes the tree tests against.
    /// </summary>
    internal const float MaxTreeOffset = 1024;

    private readonly TreeFrame frame = new();

    /// <summary>
    /// The scenery moved by <paramref name="displacement"/>: the tree moves with it, so shapes that slid with the
    /// scenery keep their place there and are never read or re-inserted for it; shapes that stayed are the ones that
    /// move in the tree. Say it once per move of the whole scenery, after moving it.
    /// </summary>
    public void Scroll(Vector3 displacement)
    {
        if (disposed || !IsFinite(displacement) || displacement == Vector3.Zero) return;
        var offset = frame.Offset - displacement.ToJitter();
        frame.Offset = MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))) > MaxTreeOffset ? JVector.Zero : offset;
        poseDirty = true;
    }

    /// <summary>A world box where the tree holds it, widened a little.</summary>
    private JBoundingBox InTree(in JBoundingBox box)
    {
        var slack = new JVector(TreeSlack, TreeSlack, TreeSlack);
        return new JBoundingBox(box.Min + frame.Offset - slack, box.Max + frame.Offset + slack);
    }

    /// <summary>Starts a walk of the tree from a world origin; returns the origin there.</summary>
    private JVector BeginWalk(in JVector origin)
    {
        frame.Walking = true;
        frame.WalkOrigin = origin;
        return origin + frame.Offset;
    }

    private void EndWalk() => frame.Walking = false;
}
