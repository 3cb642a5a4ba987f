/*
 * Describes one track zone as static data: a style of colours, and a set of layouts drawn as text
 * grids three characters wide. The layouts field is built once, when the class is initialised, by
 * calling the four private methods below and passing their grids on together with the style. Row
 * labels count up from the bottom string, which is row 0, so a row added low in a grid shifts the
 * number of each row above it.
 */
using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track.Zones;

/// <summary>
/// The run's first stretch: a quiet home street in the morning, long enough to find the controls, with a
/// first barrier or two to jump.
/// </summary>
public static class StartZone
{
    public static readonly ZoneStyle Style = new("Start", Palette.Asphalt, Palette.Pavement, Palette.Kerb, true, Color.Hex(0xA9D3EE), Color.Hex(0xCFE3EE));

    /// <summary>
    /// Must stay below Style: static fields initialise in textual order, so placed above it this
    /// would receive Style before it is set.
    /// </summary>
    public static readonly ZoneLayouts Layouts = new("Start", Style, 1, 1, false, Opening(), Middle(), Ending(), Safety(), 0);

    /// <summary>
    /// Forty rows, 0 to 39, with a single mark in the middle column at row 30, so thirty clear rows
    /// lie below it.
    /// </summary>
    private static ChunkLayout[] Opening() =>
    [
        new("start_home_street",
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
            ".B.", // 30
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
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 0
        ]),
    ];

    /// <summary>
    /// Thirty rows with one mark in each column, six rows apart: middle at row 8, left at 14, right
    /// at 20. Two columns stay open at each.
    /// </summary>
    private static ChunkLayout[] Middle() =>
    [
        new("start_first_hurdles",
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
            "..B", // 20
            "...",
            "...",
            "...",
            "...",
            "...",
            "X..",
            "...",
            "...",
            "...",
            "...", // 10
            "...",
            ".B.",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 0
        ]),
    ];

    /// <summary>
    /// Twenty-five rows. Row 10 leaves just the middle column open, and rows 15 and 16 mark that
    /// same column, with four clear rows between for changing over.
    /// </summary>
    private static ChunkLayout[] Ending() =>
    [
        new("start_corner",
        [
            "...",
            "...",
            "...",
            "...",
            "...", // 20
            "...",
            "...",
            "...",
            ".S.",
            ".S.",
            "...",
            "...",
            "...",
            "...",
            "B.B", // 10
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 0
        ]),
    ];

    /// <summary>
    /// Returns a single layout, not an array, and its thirty rows hold no marks.
    /// </summary>
    private static ChunkLayout Safety() =>
        new("start_safety",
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
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...",
            "...", // 0
        ]);
}
