using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>
/// What the colour-safe option paints on hazards, one mark per class, so that the class reads from shape and
/// lightness alone, whatever colours the player tells apart: jump ones are striped across, slide ones carry a band of
/// chevrons pointing down, lethal ones a dashed red and white frame round both ends.
/// </summary>
public static class Markings
{
    /// <summary>The ends of a lethal body may face either way: its frame stands this far out of and into each end.</summary>
    private const float FrameLip = 0.08f;
    private const float FrameBar = 0.12f;
    private const float Dash = 0.25f;

    /// <summary>A black band across the lane with yellow chevrons pointing down: slide under it.</summary>
    public static void ChevronBand(Transform root, float width, float bottom, float height, float depth)
    {
        Parts.Block(root, Palette.HazardBlack, new Vector3(width, height, depth), new Vector3(0, bottom, 0));
        var count = Math.Max(2, (int)MathF.Round(width / height));
        var step = width / count;
        for (var i = 0; i < count; i++)
            Parts.Piece(root, Chevron.Mesh, Palette.HazardYellow, new Vector3(step * 0.78f, height * 0.74f, depth + 0.02f),
                new Vector3(-width / 2 + step * (i + 0.5f), bottom + height / 2, 0));
    }

    /// <summary>A strap of orange and white stripes round a low hazard: jump over it.</summary>
    public static void StripedStrap(Transform root, float width, float bottom, float height, float depth) =>
        Barriers.Stripes(root, width, Math.Max(3, (int)MathF.Round(width / 0.22f)) | 1, Palette.HazardOrange, Palette.HazardWhite, bottom, height, depth);

    /// <summary>
    /// Red and white dashes up the sides and across the top of both ends of a body <paramref name="width"/> wide and
    /// <paramref name="length"/> long that stands from <paramref name="bottom"/> to <paramref name="top"/>: it kills.
    /// </summary>
    public static void Frame(Transform root, float width, float bottom, float top, float length)
    {
        foreach (var z in new[] { -length / 2, length / 2 })
        {
            foreach (var x in new[] { -width / 2 + FrameBar / 2, width / 2 - FrameBar / 2 })
                Dashes(root, new Vector3(x, bottom, z), Vector3.UnitY, top - FrameBar - bottom);
            Dashes(root, new Vector3(-width / 2, top - FrameBar / 2, z), Vector3.UnitX, width);
        }
    }

    /// <summary>Alternating dashes from <paramref name="start"/> along <paramref name="axis"/>, red first.</summary>
    private static void Dashes(Transform root, Vector3 start, Vector3 axis, float length)
    {
        var count = Math.Max(2, (int)MathF.Round(length / Dash));
        var dash = length / count;
        var across = new Vector3(FrameBar, FrameBar, 2 * FrameLip);
        var size = across + axis * (dash - Vector3.Dot(across, axis));
        var first = start + axis * (dash / 2);
        for (var i = 0; i < count; i++)
            Parts.Box(root, i % 2 == 0 ? Palette.DangerRed : Palette.HazardWhite, size, first + axis * (dash * i));
    }
}
