namespace Tarnwick.Content.Track;

/// <summary>
/// A rectangle on a verge to be filled with decoration, its centre and size on the ground (x across, y along the
/// track, in the chunk's space). A piece of decoration may stand out of it by half its footprint.
/// </summary>
public sealed record VergeArea(Vector2 Centre, Vector2 Size, Decoration[] Decorations)
{
    /// <summary>The most any piece of its decoration stands out of the area, across and along.</summary>
    public Vector2 Overhang => Decorations.Aggregate(Vector2.Zero, (most, d) => Vector2.Max(most, d.Kind.Footprint / 2));

    /// <summary>The ground its decoration can cover: the area and the overhang around it.</summary>
    public (Vector2 Min, Vector2 Max) Reach => (Centre - Size / 2 - Overhang, Centre + Size / 2 + Overhang);

    /// <summary>
    /// The area of a stretch of verge on one side (-1 left, +1 right) from <paramref name="start"/> for
    /// <paramref name="length"/> metres, drawn in by the overhang so that its decoration stays on the stretch.
    /// </summary>
    public static VergeArea Along(int side, int start, int length, Decoration[] decorations)
    {
        var stretch = new VergeArea(new Vector2(side * (TrackMetrics.VergeInner + TrackMetrics.VergeOuter) / 2, start + length / 2f),
            new Vector2(TrackMetrics.VergeWidth, length), decorations);
        return stretch with { Size = Vector2.Max(Vector2.Zero, stretch.Size - 2 * stretch.Overhang) };
    }
}
