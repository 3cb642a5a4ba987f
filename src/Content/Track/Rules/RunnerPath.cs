namespace Tarnwick.Content.Track;

/// <summary>The height the runner runs at: the street, a ramp on its way up, or the roof tops.</summary>
public enum RunLevel
{
    Street,
    Ramp,
    Roof,
}

/// <summary>Where a path leaves a chunk.</summary>
public readonly record struct PathEnd(int Lane, RunLevel Level);

/// <summary>The ends a runner can reach from one start, the furthest metre any path got to, and where he can stand.</summary>
public sealed class PathResult(IReadOnlySet<PathEnd> ends, int furthest, bool[,] reached)
{
    public IReadOnlySet<PathEnd> Ends { get; } = ends;

    public int Furthest { get; } = furthest;

    /// <summary>Some path stands in the lane at the metre (passing it in a jump or a slide does not count).</summary>
    public bool Reached(int lane, int metre) => reached[metre, lane];
}

/// <summary>
/// Walks a chunk metre by metre as a careful runner would: he never touches a lethal piece or a building front,
/// meets barriers, crates and bars only as one jumpable or slidable run with clear lane after it, changes lanes only
/// while both lanes are free and not more often than <see cref="RunnerReach.LaneChangeEvery"/>, climbs ramps from
/// their foot, jumps short gaps between roofs and survives a drop only onto clear street.
/// </summary>
public static class RunnerPath
{
    /// <param name="limits">Per metre, the lanes he may move between (gates narrow them).</param>
    public static PathResult From(DifficultyGrid grid, (int Min, int Max)[] limits, int lane, RunLevel level)
    {
        var search = new Search(grid, limits);
        if (grid.At(lane, 0) == Surface(level)) search.Push(0, lane, level, RunnerReach.LaneChangeEvery);
        return search.Run();
    }

    private static char Surface(RunLevel level) => level switch
    {
        RunLevel.Roof => 'R',
        RunLevel.Ramp => '/',
        _ => '.',
    };

    private sealed class Search(DifficultyGrid grid, (int Min, int Max)[] limits)
    {
        private readonly HashSet<(int, int, RunLevel, int)> seen = [];
        private readonly Stack<(int Metre, int Lane, RunLevel Level, int Since)> open = new();
        private readonly HashSet<PathEnd> ends = [];
        private readonly bool[,] reached = new bool[grid.Length, 3];
        private int furthest;

        private int Last => grid.Length - 1;

        public void Push(int metre, int lane, RunLevel level, int since)
        {
            metre = Math.Min(metre, Last);
            since = Math.Min(since, RunnerReach.LaneChangeEvery);
            if (seen.Add((metre, lane, level, since))) open.Push((metre, lane, level, since));
        }

        public PathResult Run()
        {
            while (open.Count > 0)
            {
                var (metre, lane, level, since) = open.Pop();
                furthest = Math.Max(furthest, metre);
                reached[metre, lane] = true;
                if (metre == Last)
                {
                    ends.Add(new PathEnd(lane, level));
                    continue;
                }
                Ahead(metre, lane, level, since);
                Change(metre, lane, level, since, -1);
                Change(metre, lane, level, since, +1);
            }
            return new PathResult(ends, furthest, reached);
        }

        private void Ahead(int metre, int lane, RunLevel level, int since)
        {
            var next = grid.At(lane, metre + 1);
            switch (level)
            {
                case RunLevel.Street when next == '.':
                    Push(metre + 1, lane, RunLevel.Street, since + 1);
                    break;
                case RunLevel.Street when next == '/':
                    Push(metre + 1, lane, RunLevel.Ramp, since + 1);
                    break;
                case RunLevel.Street when next is 'B' or 'X' or 'S':
                    Pass(metre, lane, since, next);
                    break;
                case RunLevel.Ramp when next == '/':
                    Push(metre + 1, lane, RunLevel.Ramp, since + 1);
                    break;
                case RunLevel.Ramp or RunLevel.Roof when next == 'R':
                    Push(metre + 1, lane, RunLevel.Roof, since + 1);
                    break;
                case RunLevel.Ramp:
                    Drop(metre, lane, since);
                    break;
                case RunLevel.Roof:
                    Drop(metre, lane, since);
                    JumpGap(metre, lane, since);
                    break;
            }
        }

        /// <summary>Jump or slide one run of a kind, then land on clear street.</summary>
        private void Pass(int metre, int lane, int since, char kind)
        {
            var run = RunLength(lane, metre + 1, c => c == kind);
            if (run > (kind == 'S' ? RunnerReach.MaxSlideRun : RunnerReach.MaxJumpRun)) return;
            var after = metre + run;
            if (!All(lane, after + 1, RunnerReach.ClearAfter, '.')) return;
            Push(after + RunnerReach.ClearAfter, lane, RunLevel.Street, since + run + RunnerReach.ClearAfter);
        }

        /// <summary>Off the end of a roof or ramp down to the street: he lives only if the street is clear below.</summary>
        private void Drop(int metre, int lane, int since)
        {
            if (!All(lane, metre + 1, RunnerReach.FallRows, '.')) return;
            Push(metre + RunnerReach.FallRows, lane, RunLevel.Street, since + RunnerReach.FallRows);
        }

        /// <summary>Jump from one roof onto the next one in the same lane.</summary>
        private void JumpGap(int metre, int lane, int since)
        {
            var gap = RunLength(lane, metre + 1, c => c != 'R');
            if (gap > RunnerReach.MaxRoofGap || metre + gap >= Last) return;
            if (!All(lane, metre + gap + 1, RunnerReach.ClearAfter, 'R')) return;
            Push(metre + gap + RunnerReach.ClearAfter, lane, RunLevel.Roof, since + gap + RunnerReach.ClearAfter);
        }

        private void Change(int metre, int lane, RunLevel level, int since, int step)
        {
            var target = lane + step;
            var (min, max) = limits[metre];
            if (since < RunnerReach.LaneChangeEvery || level == RunLevel.Ramp) return;
            if (step < 0 ? lane <= min : lane >= max) return;
            var surface = Surface(level);
            if (!All(lane, metre + 1, RunnerReach.LaneChangeRows, surface) || !All(target, metre + 1, RunnerReach.LaneChangeRows, surface)) return;
            Push(metre + 1, target, level, 1);
        }

        private int RunLength(int lane, int from, Func<char, bool> same)
        {
            var run = 0;
            while (from + run <= Last && same(grid.At(lane, from + run))) run++;
            return run;
        }

        /// <summary>Every metre of a stretch in the lane holds the letter; metres past the chunk's end are the next chunk's concern.</summary>
        private bool All(int lane, int from, int count, char letter)
        {
            for (var metre = from; metre < from + count && metre <= Last; metre++)
                if (grid.At(lane, metre) != letter) return false;
            return true;
        }
    }
}
