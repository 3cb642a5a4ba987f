/*
 * Builds the figure that the live runner and his ragdoll share, as a tree of named bones with
 * coloured boxes. Build works from the pelvis outwards, since a bone needs its parent's transform
 * when it is made, and hands each limb to a helper that serves both sides. Joint positions come
 * from the rest pose table by bone name, while the box sizes and offsets stand in the calls. Names
 * and parents must agree with Bones, or clips and the ragdoll will not find their bones.
 */
using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Characters;

/// <summary>
/// A humanoid of boxes on a bone hierarchy, standing with its feet at the model root's origin and facing +z.
/// Each bone carries its own box, offset so that turning the bone swings the limb about its joint.
/// </summary>
public static class Humanoid
{
    /// <summary>
    /// Follows from the leg: the ankle joint rests at 0.95 - 0.04 - 0.44 - 0.42 = 0.05. If a leg
    /// offset changes, this has to change with it, and so do the pelvis heights written into the
    /// clips.
    /// </summary>
    public const float PelvisHeight = 0.95f;
    public const float Height = 1.78f;

    /// <summary>Rest pose of every bone: local position from its parent (the model root for the pelvis).</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> RestPositions = new Dictionary<string, Vector3>
    {
        [Bones.Pelvis] = new(0, PelvisHeight, 0),
        [Bones.Spine] = new(0, 0.1f, 0),
        [Bones.Chest] = new(0, 0.2f, 0),
        [Bones.Neck] = new(0, 0.3f, 0),
        [Bones.Head] = new(0, 0.06f, 0),
        [Bones.UpperArmL] = new(-0.23f, 0.24f, 0),
        [Bones.LowerArmL] = new(0, -0.28f, 0),
        [Bones.HandL] = new(0, -0.25f, 0),
        [Bones.UpperArmR] = new(0.23f, 0.24f, 0),
        [Bones.LowerArmR] = new(0, -0.28f, 0),
        [Bones.HandR] = new(0, -0.25f, 0),
        [Bones.UpperLegL] = new(-0.1f, -0.04f, 0),
        [Bones.LowerLegL] = new(0, -0.44f, 0),
        [Bones.FootL] = new(0, -0.42f, 0),
        [Bones.UpperLegR] = new(0.1f, -0.04f, 0),
        [Bones.LowerLegR] = new(0, -0.44f, 0),
        [Bones.FootR] = new(0, -0.42f, 0),
    };

    /// <summary>Builds the skeleton under <paramref name="modelRoot"/> and returns the pelvis.</summary>
    public static Transform Build(Transform modelRoot, HumanoidLook look)
    {
        var pelvis = Bone(modelRoot, Bones.Pelvis, look.Trousers, new Vector3(0.34f, 0.2f, 0.22f), new Vector3(0, 0.02f, 0));
        var spine = Bone(pelvis, Bones.Spine, look.Shirt, new Vector3(0.32f, 0.22f, 0.2f), new Vector3(0, 0.1f, 0));
        var chest = Bone(spine, Bones.Chest, look.Shirt, new Vector3(0.42f, 0.32f, 0.24f), new Vector3(0, 0.14f, 0));
        // A band 0.01 wider and deeper than the chest box, so it stands 0.005 proud on each side
        // instead of sharing its faces.
        Parts.Box(chest, look.Accent, new Vector3(0.43f, 0.06f, 0.25f), new Vector3(0, 0.2f, 0));
        var neck = Bone(chest, Bones.Neck, look.Skin, new Vector3(0.1f, 0.08f, 0.1f), new Vector3(0, 0.03f, 0));
        var head = Bone(neck, Bones.Head, look.Skin, new Vector3(0.24f, 0.27f, 0.25f), new Vector3(0, 0.14f, 0));
        Parts.Box(head, look.Hair, new Vector3(0.26f, 0.08f, 0.27f), new Vector3(0, 0.28f, -0.01f));
        Parts.Box(head, look.Hair, new Vector3(0.26f, 0.16f, 0.06f), new Vector3(0, 0.2f, -0.12f));
        // The head's front face is at z = 0.125, so an eye centred there with a depth of 0.02
        // shows 0.01 in front of it.
        Parts.Box(head, Color.Hex(0x1C1C1C), new Vector3(0.04f, 0.04f, 0.02f), new Vector3(-0.06f, 0.16f, 0.125f));
        Parts.Box(head, Color.Hex(0x1C1C1C), new Vector3(0.04f, 0.04f, 0.02f), new Vector3(0.06f, 0.16f, 0.125f));
        Arm(chest, -1, look);
        Arm(chest, 1, look);
        Leg(pelvis, -1, look);
        Leg(pelvis, 1, look);
        return pelvis;
    }

    /// <summary>
    /// The sign of side picks the bone names and nothing else; the sideways offset comes from the
    /// rest pose, so both arms use the same box numbers.
    /// </summary>
    private static void Arm(Transform chest, int side, HumanoidLook look)
    {
        var l = side < 0;
        var upper = Bone(chest, l ? Bones.UpperArmL : Bones.UpperArmR, look.Shirt, new Vector3(0.12f, 0.3f, 0.13f), new Vector3(0, -0.13f, 0));
        var lower = Bone(upper, l ? Bones.LowerArmL : Bones.LowerArmR, look.Skin, new Vector3(0.1f, 0.27f, 0.1f), new Vector3(0, -0.12f, 0));
        Bone(lower, l ? Bones.HandL : Bones.HandR, look.Skin, new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0, -0.05f, 0));
    }

    private static void Leg(Transform pelvis, int side, HumanoidLook look)
    {
        var l = side < 0;
        var upper = Bone(pelvis, l ? Bones.UpperLegL : Bones.UpperLegR, look.Trousers, new Vector3(0.15f, 0.45f, 0.16f), new Vector3(0, -0.21f, 0));
        var lower = Bone(upper, l ? Bones.LowerLegL : Bones.LowerLegR, look.Trousers, new Vector3(0.13f, 0.42f, 0.14f), new Vector3(0, -0.2f, 0));
        Bone(lower, l ? Bones.FootL : Bones.FootR, look.Shoes, new Vector3(0.13f, 0.1f, 0.26f), new Vector3(0, -0.02f, 0.05f));
    }

    /// <summary>
    /// Leaves the bone's origin at the joint and shifts just the drawn box. The upper leg's box,
    /// 0.45 long and centred at -0.21, runs from 0.015 above the hip to -0.435, where the knee at
    /// -0.44 takes over. A name without a rest position throws here.
    /// </summary>
    private static Transform Bone(Transform parent, string name, Color color, Vector3 size, Vector3 boxCenter)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = RestPositions[name];
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Color = color;
        renderer.Size = size;
        renderer.Offset = boxCenter;
        return bone.Transform;
    }
}
