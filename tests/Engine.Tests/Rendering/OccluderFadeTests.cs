/*
 * Checks how OccluderFade judges scenery between the lens and the runner. Judge gives a Fade for a
 * whole piece: an opacity, and a flag for pieces that fade near the lens instead. PassedOpacity
 * gives the opacity at a depth, running between the two PassedDepths.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class OccluderFadeTests
{
    // the runner's view: the lens behind and above him, looking down the street past him; his chest 1.1 above his feet
    private static readonly Vector3 Camera = new(0, 3.1f, -5.4f);
    /// <summary>
    /// Aims at a point 5 m ahead of him at chest height, so depths are measured along a view tilted
    /// slightly down.
    /// </summary>
    private static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0, 1.1f, 5) - Camera);
    private static readonly Vector3 Chest = new(0, 1.1f, 0);
    private const float ChestHeight = 1.1f;

    /// <summary>
    /// Scales first and moves second, so the centre is not scaled. The bus roof below becomes 1.6 x
    /// 0.3 x 2 around (0, 2.55, -3).
    /// </summary>
    private static Matrix4x4 Box(float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        Matrix4x4.CreateScale(maxX - minX, maxY - minY, maxZ - minZ) * Matrix4x4.CreateTranslation((minX + maxX) / 2, (minY + maxY) / 2, (minZ + maxZ) / 2);

    /// <summary>
    /// The line to his chest falls from 3.1 to 1.1 over 5.4 m. It is at 2.58 where the bus roof
    /// begins, inside its 2.4 to 2.7, but at 1.804 over the first zombie's far edge, just above its
    /// 1.8.
    /// </summary>
    public static TheoryData<string, Matrix4x4, float, bool> Pieces => new()
    {
        { "a bus roof sliding between them", Box(-0.8f, 0.8f, 2.4f, 2.7f, -4, -2), OccluderFade.FadedOpacity, false },
        { "a zombie that walked past him, under the line to his chest but across those to his hips and head", Box(-0.3f, 0.3f, 0, 1.8f, -2.3f, -1.9f), OccluderFade.FadedOpacity, false },
        { "a zombie at his back", Box(-0.3f, 0.3f, 0, 1.8f, -0.8f, -0.4f), OccluderFade.FadedOpacity, false },
        { "a brick wall in the next lane he has just passed", Box(0.75f, 2.25f, 0, 2.4f, -4.5f, -0.6f), 1, true },
        { "a wall in the next lane running on past him", Box(0.75f, 2.25f, 0, 2.4f, -12, 12), 1, true },
        { "a building front beyond the verge", Box(5.6f, 12, 0, 14, -20, 20), 1, false },
        { "the road under him and the lens", Box(-2.25f, 2.25f, -0.2f, 0, -20, 20), 1, false },
        { "a crate he passed, lying low by the lens", Box(0.5f, 1.1f, 0, 0.3f, -4, -3.4f), 1, false },
        { "a barrier ahead of him", Box(-0.75f, 0.75f, 0, 1, 2.8f, 3.2f), 1, false },
        { "a car beside him, not yet passed", Box(0.9f, 2.1f, 0, 1.4f, -0.4f, 3.6f), 1, false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void What_hides_him_is_seen_through_and_what_he_passed_fades_by_the_lens(string _, Matrix4x4 world, float opacity, bool nearLens) =>
        Assert.Equal(new Fade(opacity, nearLens), new OccluderFade(Camera, Forward, Chest, ChestHeight).Judge(Mesh.Box, world));

    [Fact]
    public void On_the_roofs_the_roof_under_him_stays_whole_and_a_chimney_by_the_lens_fades()
    {
        // The feet are level with the roof's top at y = 3, and the chimney stands on it to the
        // right of the view line.
        var feet = new Vector3(0, 3, 0);
        var fade = new OccluderFade(feet + new Vector3(0, 3.6f, -6.2f), Vector3.Normalize(new Vector3(0, -3.4f, 12.2f)), feet + new Vector3(0, ChestHeight, 0), ChestHeight);
        Assert.True(fade.Judge(Mesh.Box, Box(-4, 4, 0, 3, -15, 15)).IsNone);
        Assert.Equal(new Fade(1, true), fade.Judge(Mesh.Box, Box(1, 1.6f, 3, 5, -4.5f, -3.9f)));
    }

    [Fact]
    public void A_passed_piece_fades_from_a_metre_before_him_to_all_but_a_trace_two_metres_nearer()
    {
        var fade = new OccluderFade(Camera, Forward, Chest, ChestHeight);
        // Depths from the lens, with start the farther one: his chest is at about 5.68, and
        // opacity falls as a piece comes nearer than start.
        var (start, full) = fade.PassedDepths;
        Assert.Equal(Vector3.Dot(Chest - Camera, Forward) - OccluderFade.PassedBy, start, 4);
        Assert.Equal(start - OccluderFade.FadeSpan, full, 4);
        Assert.Equal(1, fade.PassedOpacity(start + 3), 4);
        Assert.Equal(1, fade.PassedOpacity(start), 4);
        Assert.InRange(fade.PassedOpacity((start + full) / 2), OccluderFade.FadedOpacity + 0.1f, 0.9f);
        Assert.Equal(OccluderFade.FadedOpacity, fade.PassedOpacity(full), 4);
        // Nearer than full the opacity holds its lowest value and does not go on to zero.
        Assert.Equal(OccluderFade.FadedOpacity, fade.PassedOpacity(0.2f), 4);
    }

    [Fact]
    public void A_view_without_a_subject_fades_nothing() =>
        Assert.True(default(OccluderFade).Judge(Mesh.Box, Box(-1, 1, 2, 3, -5, -3)).IsNone);
}
