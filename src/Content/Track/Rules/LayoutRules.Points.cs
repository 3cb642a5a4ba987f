using System.Globalization;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

public static partial class LayoutRules
{
    /// <summary>
    /// Each digit in the grids has one group; a group's spots stand in one grid (its distribution lives in one
    /// difficulty layer), it fills some but no more than all of them, and every hazard it draws is of its class and
    /// fits every one of its spots. A crate point holds one crate.
    /// </summary>
    private static void CheckSpots(ChunkLayout layout, List<string> problems)
    {
        var pieces = LayoutReader.Read(layout);
        foreach (var digit in layout.Spots.GroupBy(g => g.Digit).Where(g => g.Count() > 1).Select(g => g.Key))
            problems.Add($"{layout.Name}: two spot groups use the digit {digit}.");
        foreach (var piece in pieces)
        {
            if (piece.Kind == LayoutReader.CratePoint && piece.Length != 1)
                problems.Add($"{layout.Name}: the crate point in lane {piece.Lane} at metre {piece.Start} spans {piece.Length} m; a crate point takes one.");
            if (LayoutReader.SpotDigits.Contains(piece.Kind) && layout.Spots.All(g => g.Digit != piece.Kind))
                problems.Add($"{layout.Name}: spot {piece.Kind} in lane {piece.Lane} at metre {piece.Start} belongs to no spot group.");
        }

        foreach (var group in layout.Spots)
        {
            var spots = pieces.Where(p => p.Kind == group.Digit).ToList();
            var of = $"{layout.Name}: spot group {group.Digit}";
            if (spots.Count == 0)
            {
                problems.Add($"{of} has no spot in the grids.");
                continue;
            }
            if (spots.Select(s => s.Layer).Distinct().Count() > 1) problems.Add($"{of} has spots in more than one of the base, mid and hard grids.");
            if (group.Fill is { } fill && (fill < 1 || fill > spots.Count)) problems.Add($"{of} fills {fill} of its {spots.Count} spots.");
            if (group.LookAlikes.Length == 0) problems.Add($"{of} draws from no hazard.");
            foreach (var hazard in group.LookAlikes)
            {
                if (hazard.Class != group.Class)
                    problems.Add($"{of} is {Name(group.Class)}, but '{hazard.Name}' is {Name(hazard.Class)}.");
                foreach (var spot in spots.Where(s => s.Length < hazard.Metres))
                    problems.Add($"{of}: the spot in lane {spot.Lane} at metre {spot.Start} is {spot.Length} m long; '{hazard.Name}' needs {hazard.Metres}.");
            }
        }
    }

    /// <summary>No box of cash, gold or weapons sits in or on a hazard, and each has ground under it.</summary>
    private static void CheckPickups(ChunkLayout layout, DifficultyGrid grid, string at, List<string> problems)
    {
        foreach (var run in layout.Cash)
        {
            var what = $"the {Name(run.Shape)} in lane {run.Lane} at metre {run.Start}";
            foreach (var box in PickupBoxes.Of(layout, run))
                if (CheckBox(layout, grid, box, $"{at}: {what}", problems)) break;
        }
        foreach (var point in layout.Boxes)
            CheckBox(layout, grid, PickupBoxes.Of(layout, point), $"{at}: the {(point.Kind == BoxKind.Gold ? "gold" : "weapon")} box in lane {point.Lane} at metre {point.Metre}", problems);
    }

    /// <summary>Adds the box's problem, if any, and says whether there was one.</summary>
    private static bool CheckBox(ChunkLayout layout, DifficultyGrid grid, PickupBox box, string what, List<string> problems)
    {
        if (box.Metre < 0 || box.Metre >= layout.Length || box.Lane is < 0 or > 2)
        {
            problems.Add($"{what} lies outside the chunk.");
            return true;
        }
        if (!box.OnGround)
        {
            problems.Add($"{what} has no ground under it.");
            return true;
        }
        var piece = grid.Piece(box.Lane, box.Metre);
        var (bottom, top) = Extent(layout, piece, box);
        if (box.Centre + box.Half <= bottom || box.Centre - box.Half >= top) return false;
        problems.Add($"{what} is inside the {Name(piece)} at metre {box.Metre}.");
        return true;
    }

    /// <summary>The heights a piece fills above the street at a box's metre; nothing for street and holes.</summary>
    private static (float Bottom, float Top) Extent(ChunkLayout layout, char piece, PickupBox box)
    {
        const float barTop = Barriers.SlideBarBottom + Barriers.SlideBarHeight;
        if (LayoutReader.SpotDigits.Contains(piece))
        {
            var group = layout.Spots.FirstOrDefault(g => g.Digit == piece);
            // a spot of no group could hold anything
            if (group == null || group.LookAlikes.Length == 0) return (0, float.PositiveInfinity);
            return (group.LookAlikes.Min(h => h.Bottom), group.LookAlikes.Max(h => h.Top));
        }
        return piece switch
        {
            'B' => (0, Barriers.JumpBarrierHeight),
            'X' or LayoutReader.CratePoint => (0, Barriers.CrateHeight),
            'S' => (Barriers.SlideBarBottom, barTop),
            'C' or 'W' => (0, float.PositiveInfinity),
            'R' or '/' => (0, PickupBoxes.Ground(layout, box.Lane, box.Metre) ?? 0),
            _ => (0, 0),
        };
    }

    /// <summary>
    /// A verge area, with everything its decoration can cover, stays on its verge and in its chunk, clear of the
    /// chunk's name sign and of the other areas.
    /// </summary>
    private static void CheckVerges(ChunkLayout layout, List<string> problems)
    {
        for (var i = 0; i < layout.Verges.Length; i++)
        {
            var area = layout.Verges[i];
            var (min, max) = area.Reach;
            var what = $"{layout.Name}: {Name(area)}";
            var side = MathF.Sign(area.Centre.X);
            var inner = side > 0 ? min.X : -max.X;
            var outer = side > 0 ? max.X : -min.X;
            if (area.Size.X <= 0 || area.Size.Y <= 0) problems.Add($"{what} is too small for its decoration.");
            if (inner < TrackMetrics.VergeInner) problems.Add($"{what} reaches the road.");
            else if (outer > TrackMetrics.VergeOuter) problems.Add($"{what} reaches past the verge into the scenery.");
            if (min.Y < 0 || max.Y > layout.Length) problems.Add($"{what} reaches out of the chunk.");
            var sign = TrackMetrics.SignPost;
            if (sign.X > min.X && sign.X < max.X && sign.Y > min.Y && sign.Y < max.Y) problems.Add($"{what} covers the sign at the chunk's start.");
            for (var j = i + 1; j < layout.Verges.Length; j++)
            {
                var (otherMin, otherMax) = layout.Verges[j].Reach;
                if (min.X < otherMax.X && otherMin.X < max.X && min.Y < otherMax.Y && otherMin.Y < max.Y)
                    problems.Add($"{what} and {Name(layout.Verges[j])} overlap.");
            }
        }
    }

    private static string Name(VergeArea area)
    {
        var (min, max) = area.Reach;
        return string.Create(CultureInfo.InvariantCulture, $"the verge area on the {(area.Centre.X < 0 ? "left" : "right")} at metres {min.Y:0.##}-{max.Y:0.##}");
    }

    private static string Name(DangerClass danger) => danger.ToString().ToLowerInvariant();

    private static string Name(CashShape shape) => shape switch
    {
        CashShape.Low => "low cash line",
        CashShape.Arc => "cash arc",
        _ => "cash line",
    };

    private static string Name(char piece) => piece switch
    {
        'B' => "barrier",
        'X' => "crate",
        LayoutReader.CratePoint => "crate point",
        'S' => "bar",
        'C' => "vehicle",
        'W' => "wall",
        'R' => "building",
        '/' => "ramp",
        _ => $"spot {piece}",
    };
}
