namespace Tarnwick.Content.Track;

/// <summary>
/// The letters of a chunk as the runner meets them at one difficulty, by lane and metre from the chunk's start:
/// upper case, '.' where a removed-at-mid letter was taken away, the overlays laid over the base.
/// </summary>
public sealed class DifficultyGrid
{
    private readonly char[,] cells;

    private DifficultyGrid(LayoutDifficulty difficulty, char[,] cells)
    {
        Difficulty = difficulty;
        this.cells = cells;
    }

    public LayoutDifficulty Difficulty { get; }

    public int Length => cells.GetLength(0);

    /// <summary>The letter at a lane and metre; past either end of the chunk, '.'.</summary>
    public char At(int lane, int metre) => metre >= 0 && metre < Length ? cells[metre, lane] : '.';

    /// <summary>The grid at a difficulty; the layout's grids must already be well formed (three letters a row, same sizes).</summary>
    public static DifficultyGrid Compose(ChunkLayout layout, LayoutDifficulty difficulty)
    {
        var length = layout.Length;
        var cells = new char[length, 3];
        for (var metre = 0; metre < length; metre++)
        {
            for (var lane = 0; lane < 3; lane++)
            {
                var c = Cell(layout.Rows, lane, metre);
                if (difficulty != LayoutDifficulty.Base && char.IsLower(c)) c = '.';
                if (difficulty != LayoutDifficulty.Base) c = Over(c, layout.Mid, lane, metre);
                if (difficulty == LayoutDifficulty.Hard) c = Over(c, layout.Hard, lane, metre);
                cells[metre, lane] = char.ToUpperInvariant(c);
            }
        }
        return new DifficultyGrid(difficulty, cells);
    }

    /// <summary>A grid's letter at a lane and metre, as written (the far end is the first row).</summary>
    public static char Cell(string[] grid, int lane, int metre) => grid[grid.Length - 1 - metre][lane];

    private static char Over(char under, string[]? overlay, int lane, int metre)
    {
        if (overlay == null) return under;
        var c = Cell(overlay, lane, metre);
        return c == '.' ? under : c;
    }
}
