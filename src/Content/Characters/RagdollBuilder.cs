using Engine.Physics;
using tarnwick;

namespace Tarnwick.Content.Characters;

/// <summary>
/// A humanoid that falls: the same bones as the live model (so it can take the live pose by name), with a body and a
/// box on the major bones, joined by limited ball joints. Small bones (neck, hands, feet) ride on their parents.
/// </summary>
public static class RagdollBuilder
{
    private static readonly (string Bone, Vector3 Size, Vector3 Center, float Mass, float Cone, float Twist)[] Bodies =
    [
        (Bones.Pelvis, new(0.34f, 0.3f, 0.22f), new(0, 0.06f, 0), 12, 0, 0),
        (Bones.Chest, new(0.42f, 0.4f, 0.24f), new(0, 0.1f, 0), 14, 35, 20),
        (Bones.Head, new(0.24f, 0.27f, 0.25f), new(0, 0.14f, 0), 5, 40, 40),
        (Bones.UpperArmL, new(0.12f, 0.28f, 0.13f), new(0, -0.13f, 0), 2.5f, 80, 30),
        (Bones.UpperArmR, new(0.12f, 0.28f, 0.13f), new(0, -0.13f, 0), 2.5f, 80, 30),
        (Bones.LowerArmL, new(0.1f, 0.34f, 0.1f), new(0, -0.16f, 0), 1.5f, 70, 10),
        (Bones.LowerArmR, new(0.1f, 0.34f, 0.1f), new(0, -0.16f, 0), 1.5f, 70, 10),
        (Bones.UpperLegL, new(0.15f, 0.42f, 0.16f), new(0, -0.21f, 0), 7, 60, 15),
        (Bones.UpperLegR, new(0.15f, 0.42f, 0.16f), new(0, -0.21f, 0), 7, 60, 15),
        (Bones.LowerLegL, new(0.13f, 0.44f, 0.14f), new(0, -0.22f, 0), 4, 70, 10),
        (Bones.LowerLegR, new(0.13f, 0.44f, 0.14f), new(0, -0.22f, 0), 4, 70, 10),
    ];

    /// <summary>Gives the skeleton under <paramref name="modelRoot"/> its bodies, boxes and joints, on the ragdoll layer.</summary>
    public static void AddPhysics(Transform modelRoot)
    {
        var bodies = new Dictionary<string, Rigidbody>();
        foreach (var (bone, size, center, mass, cone, twist) in Bodies)
        {
            var node = modelRoot.FindDeep(bone)!;
            SetLayer(node.SceneObject);
            var box = node.SceneObject.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = center;
            var body = node.SceneObject.AddComponent<Rigidbody>();
            body.Mass = mass;
            bodies[bone] = body;
            var parent = BodyAbove(node, bodies);
            if (parent == null) continue;
            var joint = node.SceneObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            joint.Axis = bone == Bones.Head || bone == Bones.Chest ? Vector3.UnitY : -Vector3.UnitY;
            joint.ConeAngle = cone;
            joint.TwistAngle = twist;
        }
    }

    private static Rigidbody? BodyAbove(Transform node, Dictionary<string, Rigidbody> bodies)
    {
        for (var t = node.Parent; t != null; t = t.Parent)
            if (bodies.TryGetValue(t.SceneObject.Name, out var body)) return body;
        return null;
    }

    private static void SetLayer(SceneObject o)
    {
        o.Layer = Layers.Rag;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<Rigidbody>() == null) child.Layer = Layers.Rag;
        }
    }
}
