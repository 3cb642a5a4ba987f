namespace Tarnwick.Content.Track;

/// <summary>
/// What a placing component is to do on the object of a chunk template that carries it in a
/// <see cref="PlacementSlot"/>. The chunk builder makes the objects and their points; the components come later.
/// </summary>
public abstract record PlacementPlan;

/// <summary>
/// Random obstacle spots, the slot's children: <see cref="Count"/> of them get one of <see cref="LookAlikes"/> each,
/// turned 0 or 180 degrees about the up axis (any other turn would stick out of the lane).
/// </summary>
public sealed record SpotPlan(DangerClass Class, SpotHazard[] LookAlikes, int Count) : PlacementPlan
{
    /// <summary>Some hazard brings parts: the spots want compound entries, parts mirrored when turned round.</summary>
    public bool Compound => LookAlikes.Any(h => h.IsCompound);
}

/// <summary>A crate point: the crate counter the zones share says whether a crate stands on this very object.</summary>
public sealed record CratePlan : PlacementPlan;

/// <summary>A cash box on each of the slot's children, which stand a metre apart along the run.</summary>
public sealed record CashPlan(CashShape Shape) : PlacementPlan;

/// <summary>A box of the kind on each of the slot's children.</summary>
public sealed record BoxPlan(BoxKind Kind) : PlacementPlan;

/// <summary>
/// Decoration scattered over a rectangle of <see cref="Size"/> (x across, y along the track) centred on the slot,
/// with no two pieces overlapping; a piece may stand out of the rectangle by half its footprint.
/// </summary>
public sealed record DecorationPlan(Vector2 Size, Decoration[] Decorations) : PlacementPlan;
