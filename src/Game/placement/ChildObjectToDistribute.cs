namespace tarnwick;

/// <summary>An extra object placed with an <see cref="ObjectToDistribute"/>.</summary>
public sealed class ChildObjectToDistribute
{
    public ObjectTemplate template = null!;

    /// <summary>From the point, along the world axes (not turned with the main object).</summary>
    public Vector3 offset;
}
