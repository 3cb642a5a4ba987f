/*
 * Builds the layouts of the roof zone in code, as grids of one string per metre with a character
 * for each lane, left to right. A grid is written far end first: its last string is metre 0, and
 * the numbers beside the rows count up from there. The static fields call the four methods once,
 * when the type is initialised, and Layouts holds the result. A gap is a dot where a roof lane
 * would have its letter; the left lane is a dot in every row. Chunks are joined in any order the
 * deal gives, so their ends have to fit each other.
 */
using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track.Zones;

/// <summary>
/// The way over the roof tops, reached by the ramp at the end of downtown: sunset, flat roofs in the centre and
/// right lanes with gaps between the buildings to jump, and the street far below on the left. Falling into a gap
/// means the next building's front. It ends with a drop back down to the street.
/// </summary>
public static class RoofsZone
{
    /// <summary>
    /// Must stand above Layouts: static fields are initialised in the order they are written, and
    /// Layouts would otherwise take a null style. The values match the "Roofs" entry of
    /// ZoneStyles.All, but the two are separate objects, so a colour changed in one does not change
    /// in the other.
    /// </summary>
    public static readonly ZoneStyle Style = new("Roofs", Palette.AsphaltDark, Palette.Roof, Palette.RoofEdge, true, Color.Hex(0xE58F65), Color.Hex(0xB07A80));

    /// <summary>
    /// Deals two or three of the four middle chunks without repeats; ZoneRules.Check wants at least
    /// as many middle chunks as the most dealt. It also wants chunk names to begin with "roofs_",
    /// and the safety floor at roof height because the safety chunk starts on roofs.
    /// </summary>
    public static readonly ZoneLayouts Layouts = new("Roofs", Style, 2, 3, true, Opening(), Middle(), Ending(), Safety(), TrackMetrics.RoofHeight);

    /// <summary>
    /// The first 16 m are unbroken; then the centre opens at metres 16 and 17 and the right lane at
    /// 24 and 25.
    /// </summary>
    private static ChunkLayout[] Opening() =>
    [
        new("roofs_climb",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 20
            ".RR",
            ".RR",
            "..R",
            "..R",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 10
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            // Metre 1, lanes 1 to 2 (centre and right), onto the roofs: what 'gate at 1 lanes 1-2
            // roofs' gives in a zone file.
            Gates = [new RouteGate(1, 1, 2, true)],
            EndsOnRoof = true,
        },
    ];

    /// <summary>
    /// No row opens both roof lanes at once, so there is roof beside each gap, even the eight-metre
    /// one in roofs_alley (metres 12 to 19). Each chunk also begins and ends with at least six full
    /// rows, which keeps gaps of neighbouring chunks from running together whatever the order.
    /// </summary>
    private static ChunkLayout[] Middle() =>
    [
        new("roofs_gap_run",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 30
            ".RR",
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            "..R",
            "..R",
            "..R", // 20
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 10
            "..R",
            "..R",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            // Has to agree with how the next chunk starts: ZoneRules.Joins reports each pair where
            // one side is roofs and the other street.
            EndsOnRoof = true,
        },
        new("roofs_alley",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            "..R",
            "..R",
            ".RR",
            ".R.", // 30
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 20
            "..R",
            "..R",
            "..R",
            "..R",
            "..R",
            "..R",
            "..R",
            "..R",
            ".RR",
            ".RR", // 10
            ".RR",
            ".RR",
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            EndsOnRoof = true,
        },
        new("roofs_stepping_stones",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            "..R",
            "..R", // 30
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".R.",
            ".R.",
            ".R.", // 20
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            "..R",
            "..R",
            ".rR",
            ".rR",
            ".rR",
            ".rR", // 10
            "..R",
            "..R",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            EndsOnRoof = true,
        },
        new("roofs_long_jump",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 30
            ".RR",
            ".RR",
            ".RR",
            "..R",
            "..R",
            "..R",
            ".RR",
            ".RR",
            ".R.",
            ".R.", // 20
            ".Rr",
            ".Rr",
            ".Rr",
            ".Rr",
            ".R.",
            ".R.",
            ".RR",
            ".RR",
            ".RR",
            "..R", // 10
            "..R",
            "..R",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            EndsOnRoof = true,
        },
    ];

    /// <summary>
    /// Roofs cover metres 0 to 9 and open street the rest. EndsOnRoof is not set here, as
    /// ZoneRules.CheckTrack wants a zone to end on the street.
    /// </summary>
    private static ChunkLayout[] Ending() =>
    [
        new("roofs_drop",
        [
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 20
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 10
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            // Spans all three lanes, 6 m past the end of the roofs, and leads back to the street.
            Gates = [new RouteGate(16, 0, 2, false)],
        },
    ];

    /// <summary>
    /// Whole roofs throughout, which covers the 25 calm metres ZoneRules asks for. The chunk is
    /// laid 12 m behind the runner, so its gate at metre 14 lies 2 m ahead of him. It ends on roofs
    /// because the opening chunk follows it.
    /// </summary>
    private static ChunkLayout Safety() =>
        new("roofs_safety",
        [
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 20
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 10
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR",
            ".RR", // 0
        ])
        {
            Gates = [new RouteGate(14, 1, 2, true)],
            EndsOnRoof = true,
        };
}
