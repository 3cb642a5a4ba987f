/*
 * Checks jointed bodies thrown as a ragdoll, and the per-layer setting that lets bodies of one
 * group pass through each other. Ragdoll builds five boxes with Bone and ties them with Join, and
 * the tests then step the simulation and compare where the bodies come to rest. Everything is
 * placed by centre, so the expected heights follow from half the box sizes above a ground at y =
 * 0.
 */
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class RagdollTests
{
    /// <summary>A pelvis with a torso, a head and two legs below each other in the hierarchy, joined at their ends.</summary>
    private static List<Rigidbody> Ragdoll(Vector3 at)
    {
        var pelvis = Bone("pelvis", null, at, new Vector3(0.4f, 0.2f, 0.2f), 10);
        // Offsets are between centres and leave a small gap: half the pelvis (0.1) and half the
        // torso (0.3) make 0.4, so 0.42 keeps them 2 cm apart.
        var torso = Bone("torso", pelvis, at + new Vector3(0, 0.42f, 0), new Vector3(0.4f, 0.6f, 0.2f), 15);
        var head = Bone("head", torso, at + new Vector3(0, 0.9f, 0), new Vector3(0.25f, 0.3f, 0.25f), 4);
        var legL = Bone("legL", pelvis, at + new Vector3(-0.12f, -0.52f, 0), new Vector3(0.15f, 0.8f, 0.15f), 6);
        var legR = Bone("legR", pelvis, at + new Vector3(0.12f, -0.52f, 0), new Vector3(0.15f, 0.8f, 0.15f), 6);
        // The anchor is measured from the child's centre and falls inside the gap: 0.42 - 0.31 =
        // 0.11 above the pelvis centre, between its top at 0.10 and the torso's bottom at 0.12.
        Join(torso, pelvis, new Vector3(0, -0.31f, 0));
        Join(head, torso, new Vector3(0, -0.16f, 0));
        Join(legL, pelvis, new Vector3(0, 0.41f, 0));
        Join(legR, pelvis, new Vector3(0, 0.41f, 0));
        // The test picks bones by index, so this order has to stay: 0 pelvis, 1 torso, 2 head, 3
        // left leg.
        return [pelvis, torso, head, legL, legR];
    }

    private static Rigidbody Bone(string name, Rigidbody? parent, Vector3 position, Vector3 size, float mass)
    {
        var bone = Box(name, position, size, layer: 14, parent: parent?.Transform);
        return Body(bone, mass);
    }

    private static void Join(Rigidbody child, Rigidbody parent, Vector3 anchor)
    {
        var joint = child.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.Axis = Vector3.UnitY;
        joint.ConeAngle = 40;
        joint.TwistAngle = 20;
    }

    [Fact]
    public void AThrownRagdollStaysFiniteAndComesToRestOnTheGround()
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        Ground(layer: 8);
        var bones = Ragdoll(new Vector3(0, 1.5f, 0));
        host.RunFrame(GameHost.FixedStep);
        foreach (var bone in bones) bone.Velocity = new Vector3(0, 3, 6);
        bones[1].AngularVelocity = new Vector3(4, 0, 2);

        // Stays at -1 when the ragdoll has not settled within 250 steps, which then fails the
        // range check below.
        var restedAt = -1f;
        for (var step = 1; step <= 250 && restedAt < 0; step++)
        {
            host.RunFrame(GameHost.FixedStep);
            foreach (var bone in bones)
            {
                var p = bone.Transform.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{bone.Name} at {p}");
            }
            // All bones must be slow or asleep in the same step; one that pauses while others
            // still move does not count.
            if (bones.TrueForAll(b => b.IsSleeping || b.Velocity.Length() < 0.05f)) restedAt = step * GameHost.FixedStep;
        }

        Assert.InRange(restedAt, 0.5f, 5f);
        foreach (var bone in bones)
        {
            var p = bone.Transform.Position;
            // Upright on its legs the pelvis would be at about 0.92 (0.52 + 0.4), so the limit of
            // 0.6 also demands that the ragdoll has fallen over.
            Assert.InRange(p.Y, 0, 0.6f);
            Assert.True(p.Z > 1, $"{bone.Name} was thrown forward");
        }
        // The joints held: each child stays next to its parent.
        Assert.InRange(Vector3.Distance(bones[2].Transform.Position, bones[1].Transform.Position), 0.4f, 0.55f);
        // The leg starts 0.12 across and 0.52 down from the pelvis, about 0.53 apart; the range
        // leaves room for some give in the joint.
        Assert.InRange(Vector3.Distance(bones[3].Transform.Position, bones[0].Transform.Position), 0.45f, 0.65f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodiesOfOneGroupPassThroughEachOtherWhenTheirLayerSaysSoWhileOtherGroupsStillLandOnThem(bool groupsTouch)
    {
        using var host = Host();
        using var scope = host.MakeCurrent();
        host.Physics.SetGroupCollision(14, groupsTouch);
        Ground(layer: 8);
        var wreck = new SceneObject("wreck");
        var lower = Body(Box("lower", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 14, parent: wreck.Transform));
        var upper = Body(Box("upper", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 14, parent: wreck.Transform));
        // Has the same layer as the other two but no common parent, so it belongs to another group
        // and must land on them whatever the setting.
        var stranger = Body(Box("stranger", new Vector3(0.02f, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: 14));
        Run(host, 3);

        Assert.InRange(lower.Transform.Position.Y, 0.2f, 0.3f);
        // passing through, the upper box comes down into the lower one, on the ground
        var upperY = groupsTouch ? 0.75f : 0.25f;
        Assert.InRange(upper.Transform.Position.Y, upperY - 0.05f, upperY + 0.05f);
        // It rests one box height above the upper box: at 1.25 when the group collides and the
        // boxes stack, at 0.75 when the upper one has sunk into the lower.
        Assert.InRange(stranger.Transform.Position.Y, upperY + 0.45f, upperY + 0.55f);
        Assert.Equal(groupsTouch, host.Physics.GetGroupCollision(14));
    }
}
