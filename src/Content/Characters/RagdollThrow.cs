using Engine.Physics;

namespace Tarnwick.Content.Characters;

/// <summary>Throws a fresh ragdoll back and up, as if the runner had bounced off what he ran into.</summary>
public sealed class RagdollThrow : Component
{
    public Vector3 velocity = new(0, 3.5f, -4.5f);

    protected override void Start()
    {
        var bodies = new List<Rigidbody>();
        SceneObject.GetComponentsInChildren(bodies);
        foreach (var body in bodies) body.Velocity = velocity;
    }
}
