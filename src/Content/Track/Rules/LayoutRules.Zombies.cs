namespace Tarnwick.Content.Track;

public static partial class LayoutRules
{
    /// <summary>
    /// A zombie area tries at least one zombie, lies inside the chunk and on its three lanes, has one level of ground
    /// under all of it (the street or the roofs), and leaves each of its lanes some metre that no lethal hazard fills
    /// at every draw, at each difficulty it is dealt at: a zombie can stand nowhere else.
    /// </summary>
    private static void CheckZombies(ChunkLayout layout, List<string> problems)
    {
        var pieces = LayoutReader.Read(layout);
        foreach (var area in layout.Zombies)
        {
            var what = $"{layout.Name}: the zombie area at metres {area.From}-{area.To}";
            if (area.Count < 1) problems.Add($"{what} holds no zombie.");
            if (area.From < 0 || area.To > layout.Length || area.From >= area.To)
            {
                problems.Add($"{what} is not a stretch of the chunk's {layout.Length} m.");
                continue;
            }
            if (area.MinLane < 0 || area.MaxLane > 2 || area.MinLane > area.MaxLane)
            {
                problems.Add($"{what} names lanes {area.MinLane}-{area.MaxLane}; lanes run 0 to 2.");
                continue;
            }
            if (ZombieGround(layout, area) == null)
            {
                problems.Add($"{what} is not all on one level of ground: the street or the roofs.");
                continue;
            }
            foreach (var difficulty in Enum.GetValues<LayoutDifficulty>().Where(d => d >= area.Level))
            {
                var grid = DifficultyGrid.Compose(layout, difficulty);
                for (var lane = area.MinLane; lane <= area.MaxLane; lane++)
                    if (Enumerable.Range(area.From, area.To - area.From).All(metre => AlwaysLethal(layout, pieces, grid, lane, metre)))
                        problems.Add($"{what} at {Label(difficulty)}: lane {lane} is filled by a lethal hazard at every draw.");
            }
        }
    }

    /// <summary>The height the area's zombies stand at: the ground of all its metres and lanes, when it is one level and no ramp.</summary>
    public static float? ZombieGround(ChunkLayout layout, ZombieStretch area)
    {
        var levels = new HashSet<float?>();
        for (var lane = area.MinLane; lane <= area.MaxLane; lane++)
            for (var metre = area.From; metre < area.To; metre++)
                levels.Add(LayoutReader.At(layout, lane, metre) == '/' ? null : PickupBoxes.Ground(layout, lane, metre));
        return levels.Count == 1 ? levels.Single() : null;
    }

    /// <summary>
    /// A wall or vehicle, or a lethal spot whose group fills every spot and whose shortest hazard, standing in the
    /// spot's middle, covers the whole metre.
    /// </summary>
    private static bool AlwaysLethal(ChunkLayout layout, List<LayoutPiece> pieces, DifficultyGrid grid, int lane, int metre)
    {
        var piece = grid.Piece(lane, metre);
        if (Lethal.Contains(piece)) return true;
        if (layout.Spots.FirstOrDefault(g => g.Digit == piece) is not { Class: DangerClass.Lethal, LookAlikes.Length: > 0 } group) return false;
        var spots = pieces.Where(p => p.Kind == piece).ToList();
        if (group.Fill is { } fill && fill < spots.Count) return false;
        var spot = spots.First(p => p.Lane == lane && p.Start <= metre && metre < p.Start + p.Length);
        var margin = (spot.Length - group.LookAlikes.Min(h => h.Metres)) / 2f;
        return metre >= spot.Start + margin && metre + 1 <= spot.Start + spot.Length - margin;
    }
}
