using Engine.Randomness;

namespace tarnwick;

/// <summary>Turns its object by 0 or 180 degrees about the world up axis at creation, at random.</summary>
public sealed class Rotate180 : Component
{
    public bool rotate;

    protected override void Awake()
    {
        if (rotate) Transform.Rotation = RandomHalfTurn();
    }

    /// <summary>No turn or a half turn about the world up axis, with equal chance.</summary>
    internal static Quaternion RandomHalfTurn() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(0, 2) * MathF.PI);
}
