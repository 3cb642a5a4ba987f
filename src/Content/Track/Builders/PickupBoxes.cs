namespace Tarnwick.Content.Track;

/// <summary>A pickup box: its lane and metre, the height of its centre, how far it reaches up and down from that, and whether it has ground under it.</summary>
public readonly record struct PickupBox(int Lane, int Metre, float Centre, float Half, bool OnGround)
{
    /// <summary>Its place in the chunk: the middle of its metre.</summary>
    public Vector3 Position => new(TrackMetrics.LaneX[Lane], Centre, Metre + 0.5f);
}

/// <summary>
/// Where the boxes of a chunk's cash runs and box points go. Each stands over its own metre's ground (the street, a
/// roof, the slope of a ramp), except an arc: it rises from the ground of its first metre, over what it jumps.
/// </summary>
public static class PickupBoxes
{
    /// <summary>A cash or gold box floats at the runner's waist and is half a metre across.</summary>
    public const float CashHeight = 0.6f;
    public const float CashHalf = 0.25f;

    /// <summary>Low enough to take in a slide, well under a bar's bottom.</summary>
    public const float LowCashHeight = 0.3f;

    public const float WeaponHeight = 0.7f;
    public const float WeaponHalf = 0.35f;

    public static IEnumerable<PickupBox> Of(ChunkLayout layout, CashRun run)
    {
        var first = Ground(layout, run.Lane, run.Start);
        for (var i = 0; i < run.Length; i++)
        {
            var metre = run.Start + i;
            if (run.Shape == CashShape.Arc)
            {
                // the curve of a jump taken at the arc's first metre, landing past its last
                var t = (i + 0.5f) / run.Length;
                yield return new PickupBox(run.Lane, metre, (first ?? 0) + CashHeight + 4 * RunnerReach.JumpPeak * t * (1 - t), CashHalf, first != null);
                continue;
            }
            var ground = Ground(layout, run.Lane, metre);
            var height = run.Shape == CashShape.Low ? LowCashHeight : CashHeight;
            yield return new PickupBox(run.Lane, metre, (ground ?? 0) + height, CashHalf, ground != null);
        }
    }

    public static PickupBox Of(ChunkLayout layout, BoxPoint point)
    {
        var ground = Ground(layout, point.Lane, point.Metre);
        var (height, half) = point.Kind == BoxKind.Weapon ? (WeaponHeight, WeaponHalf) : (CashHeight, CashHalf);
        return new PickupBox(point.Lane, point.Metre, (ground ?? 0) + height, half, ground != null);
    }

    /// <summary>
    /// The height of the ground in the middle of a lane's metre, from the base grid (overlays add only street
    /// hazards); null where there is none, off the chunk too.
    /// </summary>
    public static float? Ground(ChunkLayout layout, int lane, int metre)
    {
        if (lane is < 0 or > 2 || metre < 0 || metre >= layout.Length) return null;
        switch (LayoutReader.At(layout, lane, metre))
        {
            case '_':
                return null;
            case 'R':
                return TrackMetrics.RoofHeight;
            case '/':
                var start = metre;
                while (start > 0 && LayoutReader.At(layout, lane, start - 1) == '/') start--;
                var end = metre + 1;
                while (end < layout.Length && LayoutReader.At(layout, lane, end) == '/') end++;
                return TrackMetrics.RoofHeight * (metre + 0.5f - start) / (end - start);
            default:
                return 0;
        }
    }
}
