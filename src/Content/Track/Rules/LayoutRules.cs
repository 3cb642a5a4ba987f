namespace Tarnwick.Content.Track;

/// <summary>
/// The fairness rules every chunk layout must pass, at each difficulty it can be dealt at. <see cref="Check"/> lists
/// the problems as one line each, naming the chunk, the difficulty and where; an empty list is a fair chunk.
/// Gate and fork rows count metres from the chunk's start, like the pieces.
/// <para>
/// A random spot or a crate point is checked as if it were always filled, with the worst hazard of its class. That
/// holds for whatever is drawn, and for any k of n spots: hazards in a lane stand apart (spots counted as themselves),
/// so an empty spot only turns one whole hazard, or part of a lethal one, into street, and no path needs a hazard.
/// </para>
/// </summary>
public static partial class LayoutRules
{
    public const int MinLength = 20;
    public const int MaxLength = 50;

    /// <summary>The first and last metres of a chunk hold no hazard, so hazards stay apart across the joins too.</summary>
    public const int EdgeMargin = RunnerReach.HazardSpacing / 2;

    /// <summary>Hazards as written: a spot or a crate point counts as one, even where it may stay empty.</summary>
    private const string Hazards = "CWBXS+" + LayoutReader.SpotDigits;
    private const string Lethal = "CW";

    public static IReadOnlyList<string> Check(ChunkLayout layout)
    {
        var problems = new List<string>();
        CheckShape(layout, problems);
        if (problems.Count > 0) return problems;

        if (!IsLowerSnake(layout.Name)) problems.Add($"{layout.Name}: the name must be lower_snake.");
        if (layout.Length is < MinLength or > MaxLength)
            problems.Add($"{layout.Name}: {layout.Length} m long, chunks are {MinLength} to {MaxLength} m.");
        CheckGround(layout, problems);
        CheckSpots(layout, problems);
        CheckVerges(layout, problems);
        CheckZombies(layout, problems);
        if (!CheckGateRows(layout, problems)) return problems;

        var limits = Limits(layout);
        foreach (var difficulty in Enum.GetValues<LayoutDifficulty>())
        {
            var grid = DifficultyGrid.Compose(layout, difficulty);
            var at = $"{layout.Name} at {Label(difficulty)}";
            CheckVehicles(grid, at, problems);
            CheckBlockedRows(grid, at, problems);
            CheckSpacing(grid, at, problems);
            CheckEdges(grid, at, problems);
            CheckGates(layout, grid, at, problems);
            CheckRoofEnd(layout, grid, limits, at, problems);
            if (layout.Fork is { } fork) CheckFork(layout, fork, grid, at, problems);
            CheckPaths(layout, grid, limits, at, problems);
            CheckPickups(layout, grid, at, problems);
        }
        return problems;
    }

    /// <summary>The chunk begins on the roof tops: some lane holds a roof at its first metre.</summary>
    public static bool StartsOnRoof(ChunkLayout layout)
    {
        for (var lane = 0; lane < 3; lane++)
            if (char.ToUpperInvariant(DifficultyGrid.Cell(layout.Rows, lane, 0)) == 'R') return true;
        return false;
    }

    /// <summary>A part of the roof route, where a missing street ('_') may be meant.</summary>
    private static bool IsRoofRoute(ChunkLayout layout) => layout.EndsOnRoof || StartsOnRoof(layout);

    /// <summary>True when nothing but street and roofs lies in the first metres of every lane, at every difficulty.</summary>
    public static bool IsCalm(ChunkLayout layout, int metres)
    {
        if (metres > layout.Length) return false;
        foreach (var difficulty in Enum.GetValues<LayoutDifficulty>())
        {
            var grid = DifficultyGrid.Compose(layout, difficulty);
            for (var metre = 0; metre < metres; metre++)
                for (var lane = 0; lane < 3; lane++)
                    if (grid.At(lane, metre) is not ('.' or 'R')) return false;
        }
        return true;
    }

    private static string Label(LayoutDifficulty difficulty) => difficulty switch
    {
        LayoutDifficulty.Mid => "mid",
        LayoutDifficulty.Hard => "hard",
        _ => "base",
    };

    private static bool IsLowerSnake(string name)
    {
        if (name.Length == 0 || name[0] is < 'a' or > 'z' || name[^1] == '_' || name.Contains("__", StringComparison.Ordinal)) return false;
        foreach (var c in name)
            if (c is not (>= 'a' and <= 'z' or >= '0' and <= '9' or '_')) return false;
        return true;
    }

    /// <summary>Ground under every lane all along, unless the chunk belongs to the roof route.</summary>
    private static void CheckGround(ChunkLayout layout, List<string> problems)
    {
        if (IsRoofRoute(layout)) return;
        for (var lane = 0; lane < 3; lane++)
            for (var metre = 0; metre < layout.Length; metre++)
                if (DifficultyGrid.Cell(layout.Rows, lane, metre) == '_')
                {
                    problems.Add($"{layout.Name}: no ground in lane {lane} at metre {metre}, and the chunk is not on the roof route.");
                    break;
                }
    }

    /// <summary>A vehicle must fit the run it stands in: a car needs 4 m, a van 5 to 6, a bus 9 to 10.</summary>
    private static void CheckVehicles(DifficultyGrid grid, string at, List<string> problems)
    {
        foreach (var (lane, start, length) in Runs(grid, "C"))
            if (length is not (4 or 5 or 6 or 9 or 10))
                problems.Add($"{at}: the vehicle in lane {lane} at metre {start} spans {length} m; a car takes 4, a van 5-6, a bus 9-10.");
    }

    /// <summary>Never all three lanes lethal on one metre.</summary>
    private static void CheckBlockedRows(DifficultyGrid grid, string at, List<string> problems)
    {
        for (var metre = 0; metre < grid.Length; metre++)
            if (Lethal.Contains(grid.At(0, metre)) && Lethal.Contains(grid.At(1, metre)) && Lethal.Contains(grid.At(2, metre)))
            {
                problems.Add($"{at}: all three lanes are lethal at metre {metre}.");
                return;
            }
    }

    /// <summary>Hazards in one lane are a second of reaction apart.</summary>
    private static void CheckSpacing(DifficultyGrid grid, string at, List<string> problems)
    {
        var runs = Runs(grid, Hazards);
        for (var i = 1; i < runs.Count; i++)
        {
            var (lane, start, _) = runs[i];
            var before = runs[i - 1];
            if (before.Lane != lane) continue;
            var gap = start - (before.Start + before.Length);
            if (gap < RunnerReach.HazardSpacing)
                problems.Add($"{at}: hazards in lane {lane} at metres {before.Start} and {start} are {gap} m apart, less than {RunnerReach.HazardSpacing}.");
        }
    }

    private static void CheckEdges(DifficultyGrid grid, string at, List<string> problems)
    {
        foreach (var (lane, start, length) in Runs(grid, Hazards))
            if (start < EdgeMargin || start + length > grid.Length - EdgeMargin)
                problems.Add($"{at}: hazard in lane {lane} at metre {start} is within {EdgeMargin} m of the chunk's start or end.");
    }

    /// <summary>Runs of the given letters as written, lane by lane and in order along each lane; a change of letter starts a new run.</summary>
    private static List<(int Lane, int Start, int Length)> Runs(DifficultyGrid grid, string letters)
    {
        var runs = new List<(int, int, int)>();
        for (var lane = 0; lane < 3; lane++)
            foreach (var (start, length, c) in ColumnRuns.Of(grid.Length, metre => grid.Piece(lane, metre)))
                if (letters.Contains(c)) runs.Add((lane, start, length));
        return runs;
    }
}
