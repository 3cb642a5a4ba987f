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
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);

        var version = child.Transform.WorldVersion;
        parent.Transform.Position = new Vector3(1, 0, -5);
        Assert.NotEqual(version, child.Transform.WorldVersion);
        AssertNear(new Vector3(3, 0, -5), child.Transform.Position);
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

        AssertNear(worldPositionStays ? new Vector3(1, 2, 3) : new Vector3(1, 2, 13), o.Transform.Position);
        Assert.Same(parent.Transform, o.Transform.Parent);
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

        Assert.Same(leaf.Transform, root.Transform.Find("a/leaf"));
        Assert.Same(leaf.Transform, root.Transform.FindDeep("leaf"));
        Assert.Null(root.Transform.Find("a/missing"));
        Assert.Equal(["a", "b"], Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name));
    }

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
        AssertNear(Vector3.UnitY, o.Transform.Up);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
