/*
 * Checks the geometry and the hierarchy of Transform: world poses derived through parents, the
 * cached world matrix and its version, reparenting, and the order in which children are found.
 * Each test creates a TestHost first, because new scene objects join its active scene. Directions
 * follow one convention: forward is +z, right is +x, and a positive turn about y takes forward
 * towards right. Results that pass through rotations are mostly compared with a small tolerance.
 */
namespace Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void QuarterTurnAboutUpTurnsForwardIntoRight()
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        AssertNear(Vector3.UnitX, o.Transform.Forward);
        // The same turn takes right from +x to -z.
        AssertNear(-Vector3.UnitZ, o.Transform.Right);
    }

    [Fact]
    public void ChildWorldPoseFollowsParentAndCacheIsInvalidated()
    {
        using var t = new TestHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The parent's quarter turn takes the local (0, 0, 2) to (2, 0, 0), and its position adds
        // 1 on x.
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);

        // The pose has been read by now, so a cached one exists. Moving the parent must make it
        // stale although the child itself is not touched.
        var version = child.Transform.WorldVersion;
        parent.Transform.Position = new Vector3(1, 0, -5);
        Assert.NotEqual(version, child.Transform.WorldVersion);
        AssertNear(new Vector3(3, 0, -5), child.Transform.Position);
    }

    /// <summary>
    /// Each name selects a branch of the switch in the test below, and the flag says whether the
    /// leaf's world pose must change. The last name has no branch on purpose: it shows that merely
    /// reading twice changes nothing.
    /// </summary>
    public static TheoryData<string, bool> Moves => new()
    {
        { "the root moves", true },
        { "the parent turns", true },
        { "the leaf itself scales", true },
        { "the leaf is put under another parent", true },
        { "a sibling moves", false },
        { "a child of the leaf moves", false },
        { "nothing moves", false },
    };

    /// <summary>A root, a parent, the leaf under it with a child, and a sibling of the leaf: only moves on the leaf's way to the root change it.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void WorldVersionAndPoseChangeExactlyWithMovesOnTheWayToTheRoot(string move, bool changes)
    {
        using var t = new TestHost();
        var root = new SceneObject("root");
        var parent = new SceneObject("parent", root.Transform);
        var leaf = new SceneObject("leaf", parent.Transform);
        var child = new SceneObject("child", leaf.Transform);
        var sibling = new SceneObject("sibling", parent.Transform);
        var elsewhere = new SceneObject("elsewhere");
        // Away from the origin, because root and parent still have identity poses: under an
        // unmoved object the leaf would keep the same matrix and the case could not show a change.
        elsewhere.Transform.Position = new Vector3(0, 5, 0);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Reading both before the move fills the cache, so the later reads only pass if the move
        // is noticed.
        var version = leaf.Transform.WorldVersion;
        var pose = leaf.Transform.LocalToWorld;

        switch (move)
        {
            case "the root moves":
                // twice before anyone reads: the second move must count too
                root.Transform.Position = new Vector3(3, 0, 0);
                root.Transform.Position = new Vector3(4, 0, 0);
                break;
            case "the parent turns": parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
            case "the leaf itself scales": leaf.Transform.LocalScale = new Vector3(2, 2, 2); break;
            // With worldPositionStays false the local values are kept, so the leaf goes from (0,
            // 0, 1) to (0, 5, 1).
            case "the leaf is put under another parent": leaf.Transform.SetParent(elsewhere.Transform, worldPositionStays: false); break;
            case "a sibling moves": sibling.Transform.LocalPosition = Vector3.One; break;
            case "a child of the leaf moves": child.Transform.LocalPosition = Vector3.One; break;
        }

        // Version and matrix have to agree: a version that changes without a new pose fails just
        // as a missed change does.
        Assert.Equal(changes, leaf.Transform.WorldVersion != version);
        Assert.Equal(changes, leaf.Transform.LocalToWorld != pose);
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
        // rotation, translation, then the parent's world matrix.
        var expected = Matrix4x4.CreateScale(leaf.Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(leaf.Transform.LocalRotation)
            * Matrix4x4.CreateTranslation(leaf.Transform.LocalPosition) * leaf.Transform.Parent!.LocalToWorld;
        // Compared exactly, so even a different order of rounding in the matrix products could
        // fail here.
        Assert.Equal(expected, leaf.Transform.LocalToWorld);
        // and the nodes below follow without being told
        AssertNear(Vector3.Transform(child.Transform.LocalPosition, expected), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsOrMovesTheWorldPose(bool worldPositionStays)
    {
        using var t = new TestHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(1, 2, 3);

        o.Transform.SetParent(parent.Transform, worldPositionStays);

        // When the pose is not kept, the old position becomes local, and the parent's z of 10
        // turns 3 into 13.
        AssertNear(worldPositionStays ? new Vector3(1, 2, 3) : new Vector3(1, 2, 13), o.Transform.Position);
        Assert.Same(parent.Transform, o.Transform.Parent);
        // An object with a parent must leave the scene's list of roots, or it would be listed
        // there as well as under its parent.
        Assert.DoesNotContain(o, t.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void FindWalksNamesAndChildrenKeepTheirOrder()
    {
        using var t = new TestHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        new SceneObject("b", root.Transform);
        var leaf = new SceneObject("leaf", a.Transform);

        // Find follows a path of names from the children down, FindDeep searches below them by
        // bare name, and a path that breaks off gives null.
        Assert.Same(leaf.Transform, root.Transform.Find("a/leaf"));
        Assert.Same(leaf.Transform, root.Transform.FindDeep("leaf"));
        Assert.Null(root.Transform.Find("a/missing"));
        Assert.Equal(["a", "b"], Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name));
    }

    /// <summary>
    /// Each object is followed by its own descendants before its next sibling, so a1 comes before
    /// off. The root itself is not listed.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a", "a1", "off", "off1", "b" })]
    [InlineData(false, new[] { "a", "a1", "b" })]
    public void DescendantsComeParentsFirst_AndInactiveOnesOnlyWhenAsked(bool includeInactive, string[] expected)
    {
        using var t = new TestHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        new SceneObject("a1", a.Transform);
        var off = new SceneObject("off", root.Transform);
        new SceneObject("off1", off.Transform);
        // Only off is switched off, yet off1 has to disappear with it when inactive objects are
        // left out.
        off.SetActive(false);
        new SceneObject("b", root.Transform);

        var found = new List<SceneObject>();
        root.GetDescendants(found, includeInactive);

        Assert.Equal(expected, found.Select(o => o.Name));
    }

    [Fact]
    public void LookRotationFacesTheTarget()
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(0, 0, 0);
        o.Transform.LookAt(new Vector3(-3, 0, 0));
        AssertNear(-Vector3.UnitX, o.Transform.Forward);
        // Turning to a target at the same height must not roll or tip the object.
        AssertNear(Vector3.UnitY, o.Transform.Up);
    }

    /// <summary>
    /// Quarter turns built from MathF.PI are not exact in single precision, so a distance under
    /// 0.0001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
