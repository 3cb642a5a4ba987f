namespace Tarnwick.Content.Track;

/// <summary>
/// A chunk of a zone file as far as it has been read: its lines kept as written, turned into a
/// <see cref="ChunkLayout"/> once the whole chunk is known (a spot's digit may come before its group's line).
/// </summary>
internal sealed class ChunkDraft(string role, string name, int line)
{
    /// <summary>What the pickups column may hold: cash in a line, low and in an arc, gold and weapon boxes.</summary>
    public const string PickupLetters = ".$v^*?";

    private readonly List<Row> rows = [];
    private readonly List<(SpotGroup Group, int Line)> spots = [];

    public string Role { get; } = role;

    public string Name { get; } = name;

    public int Line { get; } = line;

    public List<RouteGate> Gates { get; } = [];

    public (int Lane, int Row)? Fork { get; set; }

    public bool EndsOnRoof { get; set; }

    public List<ZombieStretch> Zombies { get; } = [];

    public int RowCount => rows.Count;

    /// <summary>One metre as written: the verges either side of the lanes, the overlays and the pickups.</summary>
    public void AddRow(int rowLine, char left, string lanes, char right, string mid, string hard, string pickups) =>
        rows.Add(new Row(rowLine, left, lanes, right, mid, hard, pickups));

    /// <summary>Adds a spot group; false when the chunk has one of that digit already.</summary>
    public bool AddSpots(SpotGroup group, int groupLine)
    {
        if (spots.Any(s => s.Group.Digit == group.Digit)) return false;
        spots.Add((group, groupLine));
        return true;
    }

    /// <param name="verges">The zone's decoration by the letter its verge columns use.</param>
    /// <param name="problem">Makes the error for a line of the file.</param>
    public ChunkLayout Layout(IReadOnlyDictionary<char, Decoration[]> verges, Func<int, string, LayoutFileException> problem)
    {
        CheckNames(verges, problem);
        var (cash, boxes) = Pickups();
        return new ChunkLayout(Name, [.. rows.Select(r => r.Lanes)])
        {
            Mid = Overlay(rows.Select(r => r.Mid)),
            Hard = Overlay(rows.Select(r => r.Hard)),
            Fork = Fork,
            Gates = [.. Gates],
            EndsOnRoof = EndsOnRoof,
            Spots = [.. spots.Select(s => s.Group)],
            Cash = cash,
            Boxes = boxes,
            Verges = Areas(verges),
            Zombies = [.. Zombies],
        };
    }

    /// <summary>Every digit and verge letter is given a meaning, and every spot group a spot.</summary>
    private void CheckNames(IReadOnlyDictionary<char, Decoration[]> verges, Func<int, string, LayoutFileException> problem)
    {
        foreach (var row in rows)
        {
            foreach (var c in row.Lanes + row.Mid + row.Hard)
                if (LayoutReader.SpotDigits.Contains(c) && spots.All(s => s.Group.Digit != c))
                    throw problem(row.Line, $"spot '{c}' needs a line 'spots {c} <class>' in the chunk {Name}.");
            foreach (var c in new[] { row.Left, row.Right })
                if (c != '.' && !verges.ContainsKey(c))
                    throw problem(row.Line, $"verge '{c}' needs a line 'verge {c}: <decoration> ...' at the top of the zone.");
        }
        foreach (var (group, groupLine) in spots)
            if (!rows.Any(r => (r.Lanes + r.Mid + r.Hard).Contains(group.Digit, StringComparison.Ordinal)))
                throw problem(groupLine, $"no spot '{group.Digit}' stands in the grid of the chunk {Name}.");
    }

    /// <summary>A run of cash letters down a lane is one run of boxes; a gold or weapon letter is a box of its own.</summary>
    private (CashRun[] Cash, BoxPoint[] Boxes) Pickups()
    {
        var cash = new List<CashRun>();
        var boxes = new List<BoxPoint>();
        for (var lane = 0; lane < 3; lane++)
            foreach (var (start, run, c) in Runs(r => r.Pickups[lane]))
            {
                if (c is '$' or 'v' or '^') cash.Add(new CashRun(c switch { 'v' => CashShape.Low, '^' => CashShape.Arc, _ => CashShape.Line }, lane, start, run));
                if (c is not ('*' or '?')) continue;
                for (var metre = start; metre < start + run; metre++)
                    boxes.Add(new BoxPoint(c == '*' ? BoxKind.Gold : BoxKind.Weapon, lane, metre));
            }
        return ([.. cash], [.. boxes]);
    }

    /// <summary>A run of one letter down a verge is one area.</summary>
    private VergeArea[] Areas(IReadOnlyDictionary<char, Decoration[]> verges) =>
    [
        .. from side in new[] { -1, 1 }
           from run in Runs(r => side < 0 ? r.Left : r.Right)
           where run.Letter != '.'
           select VergeArea.Along(side, run.Start, run.Length, verges[run.Letter]),
    ];

    /// <summary>The runs of a column, metre 0 being the last row written.</summary>
    private List<(int Start, int Length, char Letter)> Runs(Func<Row, char> column) =>
        ColumnRuns.Of(rows.Count, metre => column(rows[rows.Count - 1 - metre]));

    /// <summary>An overlay that adds nothing is left out, as if it had never been written.</summary>
    private static string[]? Overlay(IEnumerable<string> grid)
    {
        string[] rows = [.. grid];
        return rows.All(r => r == "...") ? null : rows;
    }

    private sealed record Row(int Line, char Left, string Lanes, char Right, string Mid, string Hard, string Pickups);
}
