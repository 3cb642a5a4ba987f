namespace Tarnwick.Content.Track;

/// <summary>Turns a layout's grids into pieces; a bad grid is an authoring error and stops the build with its chunk's name.</summary>
public static class LayoutReader
{
    public const string Letters = "._CWBXS/R+" + SpotDigits;

    /// <summary>A point where a crate may be put: a crate, for the runner, whenever one is.</summary>
    public const char CratePoint = '+';

    /// <summary>The digits that mark random obstacle spots, one digit a <see cref="SpotGroup"/>.</summary>
    public const string SpotDigits = "123456789";

    public static List<LayoutPiece> Read(ChunkLayout layout)
    {
        var pieces = new List<LayoutPiece>();
        Read(layout, layout.Rows, PieceLayer.Base, pieces);
        if (layout.Mid != null) Read(layout, layout.Mid, PieceLayer.Mid, pieces);
        if (layout.Hard != null) Read(layout, layout.Hard, PieceLayer.Hard, pieces);
        return pieces;
    }

    /// <summary>The letter at a lane and metre (0 = the chunk's start), upper-cased.</summary>
    public static char At(ChunkLayout layout, int lane, int metre) => char.ToUpperInvariant(layout.Rows[layout.Length - 1 - metre][lane]);

    private static void Read(ChunkLayout layout, string[] grid, PieceLayer layer, List<LayoutPiece> pieces)
    {
        if (grid.Length != layout.Length)
            throw new InvalidOperationException($"{layout.Name}: a difficulty grid has {grid.Length} rows, the chunk {layout.Length}.");
        for (var lane = 0; lane < 3; lane++)
            foreach (var (start, length, c) in ColumnRuns.Of(grid.Length, metre => Cell(layout, grid, lane, metre)))
            {
                if (c is '.' or '_') continue;
                var pieceLayer = layer == PieceLayer.Base && char.IsLower(c) ? PieceLayer.RemovedAtMid : layer;
                pieces.Add(new LayoutPiece(char.ToUpperInvariant(c), lane, start, length, pieceLayer));
            }
    }

    private static char Cell(ChunkLayout layout, string[] grid, int lane, int metre)
    {
        var row = grid[grid.Length - 1 - metre];
        if (row.Length != 3) throw new InvalidOperationException($"{layout.Name}: row \"{row}\" must have three lanes.");
        var c = row[lane];
        if (!Letters.Contains(char.ToUpperInvariant(c)))
            throw new InvalidOperationException($"{layout.Name}: unknown letter '{c}' in row \"{row}\".");
        return c;
    }
}
