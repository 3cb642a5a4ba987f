namespace Vessiq.Game.Chunk;

/// <summary>A copy that a once-per-point placer or a distribution put, and the point it stands on.</summary>
internal sealed class LocationUnit_Once(SceneObject unit, SceneObject point)
{
    public SceneObject Unit { get; } = unit;

    public SceneObject Position { get; } = point;
}
