using static Tarnwick.Content.Characters.PoseMath;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// How a kind of zombie stands: bone turns in degrees (as <see cref="PoseMath.Euler"/> takes them) by bone path from
/// the model, and the pelvis height that keeps its feet on the street. Its clips move from this pose and come back to
/// it, and its death objects start in it.
/// </summary>
public sealed class ZombieStance(float pelvisHeight, IReadOnlyDictionary<string, Vector3> turns)
{
    public float PelvisHeight { get; } = pelvisHeight;

    /// <summary>The bones the stance turns.</summary>
    public IEnumerable<string> Paths => turns.Keys;

    /// <summary>The bone's stance turned further by <paramref name="offset"/> degrees.</summary>
    public Quaternion Turn(string path, Vector3 offset = default)
    {
        var t = turns.GetValueOrDefault(path) + offset;
        return Euler(t.X, t.Y, t.Z);
    }

    /// <summary>Puts the bones under <paramref name="modelRoot"/> into the stance.</summary>
    public void Apply(Transform modelRoot)
    {
        foreach (var path in turns.Keys)
        {
            if (modelRoot.Find(path) is { } bone) bone.LocalRotation = Turn(path);
        }
        if (modelRoot.Find(Characters.Bones.Path.Pelvis) is { } pelvis) pelvis.LocalPosition = new Vector3(0, PelvisHeight, 0);
    }
}
