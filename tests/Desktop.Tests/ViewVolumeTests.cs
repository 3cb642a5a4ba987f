using Engine.Rendering;
using Tarnwick.Desktop.Rendering;

namespace Desktop.Tests;

public class ViewVolumeTests
{
    // at the origin looking along +z, 90 degrees high, in a 400 x 800 view: at depth 10 it sees x within ±5 and y within ±10
    private static readonly ViewLens Lens = new(Vector3.Zero, Quaternion.Identity, 90, false, 5, 0.1f, 100);

    [Theory]
    [InlineData(0, 0, 10, 1, true)]
    [InlineData(5.6f, 0, 10, 1, true)]     // its far left corner is in the view
    [InlineData(6, 0, 10, 1, false)]       // wholly right of the view
    [InlineData(-6, 0, 10, 1, false)]
    [InlineData(0, 10.4f, 10, 1, true)]
    [InlineData(0, -11.2f, 10, 1, false)]
    [InlineData(0, 0, 0, 1, true)]         // around the camera
    [InlineData(0, 0, -1, 1, false)]       // behind it
    [InlineData(0, 0, 100.4f, 1, true)]
    [InlineData(0, 0, 100.6f, 1, false)]   // beyond the far plane
    [InlineData(30, 0, 10, 60, true)]      // a long wall reaching into the view from the side
    public void A_box_is_drawn_unless_it_lies_wholly_outside_the_view(float x, float y, float z, float size, bool seen)
    {
        var volume = new ViewVolume(Lens, 400, 800);
        var world = Matrix4x4.CreateScale(size, 1, 1) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(seen, volume.MaySee(Mesh.Box, world));
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 90, 0, false)]          // turned to look along +x, the box ahead is beside it
    [InlineData(0, 180, 0, false)]
    public void The_lens_turn_decides_what_is_ahead(float pitch, float yaw, float roll, bool seen)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, roll * MathF.PI / 180);
        var volume = new ViewVolume(Lens with { Rotation = turn }, 400, 800);
        Assert.Equal(seen, volume.MaySee(Mesh.Box, Matrix4x4.CreateTranslation(0, 0, 10)));
    }

    [Theory]
    [InlineData(4.4f, true)]
    [InlineData(5.6f, false)]
    public void An_orthographic_lens_sees_a_fixed_width_at_every_depth(float x, bool seen)
    {
        // 10 units high either way, so 5 wide either way in a 400 x 800 view
        var volume = new ViewVolume(Lens with { Orthographic = true, OrthographicSize = 10 }, 400, 800);
        Assert.Equal(seen, volume.MaySee(Mesh.Box, Matrix4x4.CreateTranslation(x, 0, 50)));
    }
}
