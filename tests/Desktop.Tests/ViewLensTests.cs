/*
 * Checks how a ViewLens turns world points into pixels: where they land, how the scale falls with
 * depth, which depths are refused and what a turned camera sees. The tests share one
 * immutable-by-use lens and vary it with a copy.
 */
using Tarnwick.Desktop.Rendering;

namespace Desktop.Tests;

public class ViewLensTests
{
    // at the origin looking along +z, 90 degrees high, in a 400 x 800 view
    private static readonly ViewLens Lens = new(Vector3.Zero, Quaternion.Identity, 90, false, 5, 0.1f, 100);

    /// <summary>
    /// At depth 10 the 90 degree view reaches 10 units up and down, so 800 pixels cover 20 units,
    /// 40 pixels each: x = 5 lands at 200 + 5 * 40 = 400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 200, 400)]
    [InlineData(5, 0, 10, 400, 400)]      // +x is on the right
    [InlineData(-5, 0, 10, 0, 400)]
    [InlineData(0, 10, 10, 200, 0)]       // +y is up, and screen y grows downward
    public void Points_land_where_the_mirrored_view_draws_them(float x, float y, float z, float px, float py)
    {
        Assert.True(Lens.TryProject(new Vector3(x, y, z), 400, 800, out var pixel, out _));
        Assert.Equal(px, pixel.X, 0.01f);
        Assert.Equal(py, pixel.Y, 0.01f);
    }

    [Fact]
    public void Labels_shrink_with_distance_and_vanish_behind_the_camera_or_beyond_its_far_plane()
    {
        Assert.True(Lens.TryProject(new Vector3(0, 0, 5), 400, 800, out _, out var near));
        Assert.True(Lens.TryProject(new Vector3(0, 0, 10), 400, 800, out _, out var far));
        Assert.Equal(near / 2, far, 0.001f);
        Assert.False(Lens.TryProject(new Vector3(0, 0, -1), 400, 800, out _, out _));
        Assert.False(Lens.TryProject(new Vector3(0, 0, 101), 400, 800, out _, out _));
    }

    [Fact]
    public void A_camera_turned_right_sees_plus_z_on_its_left()
    {
        // The turn swings the view from +z towards +x, leaving the point 45 degrees to the left,
        // at about pixel -200: projection succeeds even outside the view's sides.
        var turned = Lens with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4) };

        Assert.True(turned.TryProject(new Vector3(0, 0, 10), 400, 800, out var pixel, out _));
        Assert.True(pixel.X < 200, $"{pixel.X}");
    }
}
