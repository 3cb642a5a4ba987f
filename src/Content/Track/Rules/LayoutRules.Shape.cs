namespace Tarnwick.Content.Track;

public static partial class LayoutRules
{
    /// <summary>Letters that may be written in lower case: the objects the mid difficulty takes away.</summary>
    private const string Removable = "cwbxsr";

    /// <summary>Overlays only add hazards on the street.</summary>
    private const string OverlayLetters = ".CWBXS+" + LayoutReader.SpotDigits;

    /// <summary>
    /// The grids are readable at all: three known letters a row, overlays the chunk's size laid on free street, and a
    /// roof the mid difficulty takes away standing apart from lasting ones (two buildings that touch would show a
    /// killing front at the runner's feet).
    /// </summary>
    private static void CheckShape(ChunkLayout layout, List<string> problems)
    {
        if (layout.Rows.Length == 0)
        {
            problems.Add($"{layout.Name}: the chunk has no rows.");
            return;
        }
        CheckGrid(layout.Name, "", layout.Rows, layout.Length, IsBaseLetter, problems);
        if (layout.Mid != null) CheckGrid(layout.Name, " mid", layout.Mid, layout.Length, IsOverlayLetter, problems);
        if (layout.Hard != null) CheckGrid(layout.Name, " hard", layout.Hard, layout.Length, IsOverlayLetter, problems);
        if (problems.Count > 0) return;

        for (var metre = 0; metre < layout.Length; metre++)
        {
            for (var lane = 0; lane < 3; lane++)
            {
                var under = DifficultyGrid.Cell(layout.Rows, lane, metre);
                var kept = char.IsLower(under) ? '.' : under;
                var mid = layout.Mid == null ? '.' : DifficultyGrid.Cell(layout.Mid, lane, metre);
                var hard = layout.Hard == null ? '.' : DifficultyGrid.Cell(layout.Hard, lane, metre);
                if (mid != '.' && kept != '.')
                    problems.Add($"{layout.Name}: the mid layer's '{mid}' in lane {lane} at metre {metre} lies on '{kept}'.");
                if (hard != '.' && (kept != '.' || mid != '.'))
                    problems.Add($"{layout.Name}: the hard layer's '{hard}' in lane {lane} at metre {metre} lies on '{(mid != '.' ? mid : kept)}'.");
                if (under == 'r' && metre > 0 && DifficultyGrid.Cell(layout.Rows, lane, metre - 1) == 'R')
                    problems.Add($"{layout.Name}: the removable roof in lane {lane} at metre {metre} touches a lasting one; leave a gap between them.");
                if (under == 'R' && metre > 0 && DifficultyGrid.Cell(layout.Rows, lane, metre - 1) == 'r')
                    problems.Add($"{layout.Name}: the lasting roof in lane {lane} at metre {metre} touches a removable one; leave a gap between them.");
            }
        }
    }

    /// <summary>A letter the base grid may hold: any known one, lower case only for what the mid difficulty removes.</summary>
    public static bool IsBaseLetter(char c) => LayoutReader.Letters.Contains(char.ToUpperInvariant(c)) && (!char.IsLower(c) || Removable.Contains(c));

    public static bool IsOverlayLetter(char c) => OverlayLetters.Contains(c);

    private static void CheckGrid(string name, string layer, string[] grid, int length, Func<char, bool> allowed, List<string> problems)
    {
        if (grid.Length != length)
        {
            problems.Add($"{name}: the{layer} grid has {grid.Length} rows, the chunk {length}.");
            return;
        }
        foreach (var row in grid)
        {
            if (row.Length != 3) problems.Add($"{name}: the{layer} row \"{row}\" must have three lanes.");
            else if (!row.All(allowed)) problems.Add($"{name}: the{layer} row \"{row}\" holds a letter that is not allowed there.");
        }
    }
}
