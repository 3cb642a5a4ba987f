namespace Vessiq.Game.Chunk;

/// <summary>
/// What the point placers share: their templates and the turn of their copies. Each copy becomes a child of its
/// point, so it travels with the chunk and goes with it; left at the top of the scene it would stand still while
/// the street slides away, and outlive its chunk.
/// </summary>
public abstract class PointPlacer : Component
{
    public ObjectTemplate[] pref = [];

    /// <summary>Degrees about the world up axis when the turn is not drawn; the base of the 90 degree steps.</summary>
    public float firstRotation;

    public bool randomRotation;

    /// <summary>With <see cref="randomRotation"/>: <see cref="firstRotation"/> plus a multiple of 90 rather than any angle.</summary>
    public bool randomNinetyDegree;

    private protected SceneObject Put(ObjectTemplate template, SceneObject point)
    {
        var degrees = RandomTurn.PlacerDegrees(firstRotation, randomRotation, randomNinetyDegree);
        return SceneObject.Instantiate(template, point.Transform.Position, RandomTurn.AboutUp(degrees), point.Transform);
    }
}
