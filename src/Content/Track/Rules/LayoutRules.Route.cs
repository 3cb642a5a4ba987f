namespace Tarnwick.Content.Track;

public static partial class LayoutRules
{
    public const int ForkMinLength = 40;
    public const int RampMinRows = 8;
    public const int RampMaxRows = 10;

    /// <summary>Metres between a fork's decision line and the foot of its ramp.</summary>
    public const int ForkLeadMin = 2;
    public const int ForkLeadMax = 6;

    /// <summary>
    /// Per metre, the lanes the runner may move between: all three on the street, the lanes holding roofs at the start
    /// of a chunk that begins on the roofs, then whatever each gate sets from its row on.
    /// </summary>
    public static (int Min, int Max)[] Limits(ChunkLayout layout)
    {
        var current = StartsOnRoof(layout) ? RoofLanes(layout) : (0, 2);
        var gates = layout.Gates.OrderBy(g => g.Row).ToArray();
        var limits = new (int, int)[layout.Length];
        var next = 0;
        for (var metre = 0; metre < layout.Length; metre++)
        {
            for (; next < gates.Length && gates[next].Row <= metre; next++) current = (gates[next].MinTrack, gates[next].MaxTrack);
            limits[metre] = current;
        }
        return limits;
    }

    private static (int Min, int Max) RoofLanes(ChunkLayout layout)
    {
        var (min, max) = (2, 0);
        for (var lane = 0; lane < 3; lane++)
        {
            if (char.ToUpperInvariant(DifficultyGrid.Cell(layout.Rows, lane, 0)) != 'R') continue;
            min = Math.Min(min, lane);
            max = Math.Max(max, lane);
        }
        return (min, max);
    }

    private static bool CheckGateRows(ChunkLayout layout, List<string> problems)
    {
        var fine = true;
        foreach (var gate in layout.Gates)
        {
            if (gate.Row >= 0 && gate.Row < layout.Length && gate.MinTrack >= 0 && gate.MinTrack <= gate.MaxTrack && gate.MaxTrack <= 2) continue;
            problems.Add($"{layout.Name}: the gate at row {gate.Row} for lanes {gate.MinTrack}-{gate.MaxTrack} does not fit the chunk.");
            fine = false;
        }
        if (layout.Fork is { } fork && (fork.Lane is < 0 or > 2 || fork.Row < 0 || fork.Row >= layout.Length))
        {
            problems.Add($"{layout.Name}: the fork in lane {fork.Lane} at row {fork.Row} does not fit the chunk.");
            fine = false;
        }
        return fine;
    }

    /// <summary>A roof gate stands where its lanes are roofs, a street gate where they are not.</summary>
    private static void CheckGates(ChunkLayout layout, DifficultyGrid grid, string at, List<string> problems)
    {
        foreach (var gate in layout.Gates)
            for (var lane = gate.MinTrack; lane <= gate.MaxTrack; lane++)
                if (grid.At(lane, gate.Row) == 'R' != gate.Roof)
                {
                    problems.Add($"{at}: the {(gate.Roof ? "roof" : "street")} gate at row {gate.Row} has lane {lane} {(gate.Roof ? "off" : "on")} the roofs.");
                    break;
                }
    }

    /// <summary>A chunk marked as ending on the roofs has roofs under every lane left open at its end, and only such a chunk.</summary>
    private static void CheckRoofEnd(ChunkLayout layout, DifficultyGrid grid, (int Min, int Max)[] limits, string at, List<string> problems)
    {
        var (min, max) = limits[^1];
        var allRoof = true;
        for (var lane = min; lane <= max; lane++) allRoof &= grid.At(lane, grid.Length - 1) == 'R';
        if (layout.EndsOnRoof && !allRoof) problems.Add($"{at}: marked as ending on the roofs, but lanes {min}-{max} do not all end on a roof.");
        if (!layout.EndsOnRoof && allRoof) problems.Add($"{at}: every open lane ends on a roof, but the chunk is not marked as ending on the roofs.");
    }

    /// <summary>The fork's lane climbs a ramp a few metres past the decision line and runs on a roof to the very end.</summary>
    private static void CheckFork(ChunkLayout layout, (int Lane, int Row) fork, DifficultyGrid grid, string at, List<string> problems)
    {
        if (layout.Length < ForkMinLength) problems.Add($"{at}: a fork chunk must be at least {ForkMinLength} m long.");
        if (layout.EndsOnRoof) problems.Add($"{at}: a fork chunk leaves the street open, it cannot end on the roofs.");
        var metre = grid.Length - 1;
        while (metre >= 0 && grid.At(fork.Lane, metre) == 'R') metre--;
        var rampEnd = metre;
        while (metre >= 0 && grid.At(fork.Lane, metre) == '/') metre--;
        var rampStart = metre + 1;
        var ramp = rampEnd - metre;
        if (rampEnd == grid.Length - 1 || ramp == 0)
        {
            problems.Add($"{at}: the fork's lane {fork.Lane} must end in a ramp and a roof.");
            return;
        }
        if (ramp is < RampMinRows or > RampMaxRows)
            problems.Add($"{at}: the fork's ramp is {ramp} m long, it must be {RampMinRows} to {RampMaxRows}.");
        var lead = rampStart - fork.Row;
        if (lead is < ForkLeadMin or > ForkLeadMax)
            problems.Add($"{at}: the fork's line at row {fork.Row} must be {ForkLeadMin} to {ForkLeadMax} m before its ramp at metre {rampStart}.");
        for (var m = Math.Max(fork.Row, 0); m < rampStart; m++)
            if (grid.At(fork.Lane, m) != '.')
            {
                problems.Add($"{at}: the fork's lane {fork.Lane} must be clear street from its line to its ramp.");
                break;
            }
    }

    /// <summary>From every lane the runner can enter by, a fair path leads through; a fork offers both ways from each.</summary>
    private static void CheckPaths(ChunkLayout layout, DifficultyGrid grid, (int Min, int Max)[] limits, string at, List<string> problems)
    {
        var onRoof = StartsOnRoof(layout);
        for (var lane = 0; lane < 3; lane++)
        {
            if (onRoof && char.ToUpperInvariant(DifficultyGrid.Cell(layout.Rows, lane, 0)) != 'R') continue;
            var result = RunnerPath.From(grid, limits, lane, onRoof ? RunLevel.Roof : RunLevel.Street);
            var through = false;
            foreach (var end in result.Ends) through |= !layout.EndsOnRoof || end.Level == RunLevel.Roof;
            if (!through)
                problems.Add($"{at}: no fair way through from lane {lane}; the furthest a runner gets is metre {result.Furthest}.");
            if (layout.Fork is not { } fork) continue;
            if (!result.Reached(fork.Lane, fork.Row) || !result.Ends.Contains(new PathEnd(fork.Lane, RunLevel.Roof)))
                problems.Add($"{at}: from lane {lane} there is no fair way across the fork's line in lane {fork.Lane} and up onto the roof.");
            var street = false;
            foreach (var end in result.Ends) street |= end.Lane != fork.Lane && end.Level == RunLevel.Street;
            if (!street) problems.Add($"{at}: from lane {lane} there is no fair way along the street past the fork.");
        }
    }
}
