namespace Tarnwick.Content.Track;

/// <summary>
/// The letters of a chunk as the runner meets them at one difficulty, by lane and metre from the chunk's start:
/// upper case, '.' where a removed-at-mid letter was taken away, the overlays laid over the base. Spots and crate
/// points count as present, as the worst letter of their class: taking any of them away only frees street.
/// </summary>
public sealed class DifficultyGrid
{
    private readonly char[,] cells;
    private readonly Dictionary<char, char> spotLetters;

    private DifficultyGrid(LayoutDifficulty difficulty, char[,] cells, Dictionary<char, char> spotLetters)
    {
        Difficulty = difficulty;
        this.cells = cells;
        this.spotLetters = spotLetters;
    }

    public LayoutDifficulty Difficulty { get; }

    public int Length => cells.GetLength(0);

    /// <summary>The letter at a lane and metre as the runner must pass it; past either end of the chunk, '.'.</summary>
    public char At(int lane, int metre) => Passed(Piece(lane, metre));

    /// <summary>The letter at a lane and metre as written: a spot's digit, a crate point; past either end, '.'.</summary>
    public char Piece(int lane, int metre) => metre >= 0 && metre < Length ? cells[metre, lane] : '.';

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
        var spotLetters = new Dictionary<char, char>();
        foreach (var group in layout.Spots) spotLetters.TryAdd(group.Digit, Letter(group.Class));
        return new DifficultyGrid(difficulty, cells, spotLetters);
    }

    /// <summary>A grid's letter at a lane and metre, as written (the far end is the first row).</summary>
    public static char Cell(string[] grid, int lane, int metre) => grid[grid.Length - 1 - metre][lane];

    /// <summary>The letter that is passed the way a class says.</summary>
    private static char Letter(DangerClass danger) => danger switch
    {
        DangerClass.Jump => 'B',
        DangerClass.Slide => 'S',
        _ => 'W',
    };

    /// <summary>A spot of no group is taken for the worst: it kills.</summary>
    private char Passed(char piece) => piece == LayoutReader.CratePoint ? 'X'
        : LayoutReader.SpotDigits.Contains(piece) ? spotLetters.GetValueOrDefault(piece, 'W') : piece;

    private static char Over(char under, string[]? overlay, int lane, int metre)
    {
        if (overlay == null) return under;
        var c = Cell(overlay, lane, metre);
        return c == '.' ? under : c;
    }
}
