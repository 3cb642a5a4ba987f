namespace Vessiq.Game.Chunk;

/// <summary>A copy that <see cref="SimplePlacer"/> put, and the point it stands on.</summary>
internal sealed class LocationUnit(SceneObject unit, SceneObject point)
{
    public SceneObject Unit { get; } = unit;

    public SceneObject Position { get; } = point;
}
