/*
 * Checks what ObjectView collects from a scene object and when its Version changes. SetObject
 * turns the object's visible meshes into parts placed relative to that object and deactivates it.
 * Version counts requests to draw again, so the tests compare it before and after frames.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ObjectViewTests
{
    [Fact]
    public void The_view_takes_the_objects_visible_meshes_in_its_own_space_and_switches_it_off()
    {
        using var ui = new UiScene();
        var subject = new SceneObject("Hat");
        // Away from the origin on purpose: the part must sit at (0, 0.2, 0), without the subject's
        // own position added.
        subject.Transform.Position = new Vector3(5, 2, 0);
        var crown = new SceneObject("Crown", subject.Transform);
        crown.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var piece = crown.AddComponent<MeshRenderer>();
        piece.Mesh = Mesh.Sphere;
        piece.Color = Color.White;
        piece.Glow = 0.5f;
        // A renderer that is not visible must be left out, or Single below would find two parts.
        subject.AddComponent<MeshRenderer>().Visible = false;
        var view = ui.Box("View", Vector2.Zero, Vector2.Zero, new Vector2(300)).SceneObject.AddComponent<ObjectView>();

        view.SetObject(subject);

        var part = Assert.Single(view.Parts);
        Assert.Equal((Mesh.Sphere, 0.5f), (part.Mesh, part.Glow));
        Assert.True(Vector3.Distance(new Vector3(0, 0.2f, 0), part.Local.Translation) < 1e-5f);
        Assert.False(subject.ActiveSelf);
    }

    [Fact]
    public void Only_a_turning_view_asks_to_be_drawn_again_each_frame()
    {
        using var ui = new UiScene();
        var view = ui.Box("View", Vector2.Zero, Vector2.Zero, new Vector2(300)).SceneObject.AddComponent<ObjectView>();
        var version = view.Version;
        ui.Host.RunFrame(1f / 60);
        Assert.Equal(version, view.Version);
        view.Redraw();
        Assert.Equal(version + 1, view.Version);

        view.Turning = true;
        var angle = view.Angle;
        for (var i = 0; i < 60; i++) ui.Host.RunFrame(1f / 60);
        // One step from Redraw and one for each of the 60 turning frames make 61. Those frames
        // last one second in all, so the angle grows by DegreesPerSecond, within a tolerance for
        // summed floats.
        Assert.Equal(version + 61, view.Version);
        Assert.Equal(angle + view.DegreesPerSecond, view.Angle, 0.01f);
    }
}
