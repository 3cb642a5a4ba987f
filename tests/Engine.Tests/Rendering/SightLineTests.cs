/*
 * Checks which meshes SightLine.Crosses reports as standing between a camera and its subject. The
 * tests share one camera and one subject, place a mesh with a world matrix and compare the yes or
 * no.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SightLineTests
{
    // camera behind and above the subject, as the runner's view stands
    private static readonly Vector3 Camera = new(0, 3, -5);
    private static readonly Vector3 Subject = new(0, 1, 0);

    /// <summary>
    /// The line falls from y = 3 at z = -5 to y = 1 at z = 0, so y = 1 - 0.4 * z. The roof slab is
    /// crossed near z = -4, where the line is at 2.6. The line also enters the touched crate, at z
    /// = -0.7 and y = 1.28, yet false is expected: the last stretch before the subject does not
    /// count. Matrices apply left to right: scale, turn, then move.
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool> Boxes => new()
    {
        { "a roof slab at camera height between them", Matrix4x4.CreateScale(1.5f, 0.2f, 4) * Matrix4x4.CreateTranslation(0, 2.6f, -3.5f), true },
        { "a wall in the next lane", Matrix4x4.CreateScale(1.5f, 2.6f, 20) * Matrix4x4.CreateTranslation(1.6f, 1.3f, 0), false },
        { "the ground under him", Matrix4x4.CreateScale(10, 0.1f, 40) * Matrix4x4.CreateTranslation(0, -0.05f, 0), false },
        { "a crate he touches", Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(0, 1, -0.4f), false },
        { "a barrier ahead of him", Matrix4x4.CreateScale(1.5f, 1, 0.3f) * Matrix4x4.CreateTranslation(0, 0.5f, 3), false },
        { "a plank turned across the line", Matrix4x4.CreateScale(0.2f, 0.2f, 3) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.05f, -2.6f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_what_stands_between_the_camera_and_its_subject_is_in_the_way(string _, Matrix4x4 world, bool crosses) =>
        Assert.Equal(crosses, new SightLine(Camera, Subject).Crosses(Mesh.Box, world));

    [Fact]
    public void A_custom_mesh_is_tested_by_its_own_bounds()
    {
        // a mesh lying wholly above its origin: placed below the line, its box still reaches it
        var tall = new Mesh("post", [new(0, 0, 0), new(0, 3, 0), new(0.2f, 3, 0.2f)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);
        // At z = -3 the line is at y = 2.2, inside the post's 0 to 3 but far above the small box
        // near the ground.
        Assert.True(new SightLine(Camera, Subject).Crosses(tall, Matrix4x4.CreateTranslation(-0.1f, 0, -3)));
        Assert.False(new SightLine(Camera, Subject).Crosses(Mesh.Box, Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(0, 0.1f, -3)));
    }

    /// <summary>
    /// The box encloses the camera itself, yet with the subject at half the clearance nothing may
    /// be reported.
    /// </summary>
    [Fact]
    public void A_subject_nearer_than_the_clearance_leaves_everything_drawn() =>
        Assert.False(new SightLine(Camera, Camera + new Vector3(0, 0, SightLine.Clearance / 2)).Crosses(Mesh.Box, Matrix4x4.CreateTranslation(Camera)));
}
