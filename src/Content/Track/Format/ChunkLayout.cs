namespace Tarnwick.Content.Track;

/// <summary>
/// A chunk as a designer writes it in a zone file (letters and format: README.md beside the zone files): a grid with
/// one column per lane (left, centre, right) and one row per metre, the far end on top, read as the runner sees the
/// track coming. A run of the same letter down a column is one object. The <see cref="Mid"/> and <see cref="Hard"/>
/// grids (same size, '.' where nothing changes) add objects from mid and hard difficulty on; a lower-case letter in
/// <see cref="Rows"/> is an object that the mid difficulty removes.
/// </summary>
public sealed record ChunkLayout(string Name, string[] Rows)
{
    public string[]? Mid { get; init; }

    public string[]? Hard { get; init; }

    /// <summary>The lane (0 to 2) of a fork onto the roofs at this chunk's end, and the row of its decision line.</summary>
    public (int Lane, int Row)? Fork { get; init; }

    /// <summary>Rows at which the runner is limited to lanes <c>Min</c> to <c>Max</c>, with the camera mode it switches to.</summary>
    public RouteGate[] Gates { get; init; } = [];

    /// <summary>The chunk deliberately leaves the runner on the roofs (no street under its end).</summary>
    public bool EndsOnRoof { get; init; }

    /// <summary>The groups of random obstacle spots, one for each digit written in the grids.</summary>
    public SpotGroup[] Spots { get; init; } = [];

    /// <summary>Lines and arcs of cash boxes, whatever the difficulty.</summary>
    public CashRun[] Cash { get; init; } = [];

    /// <summary>Gold and weapon boxes, whatever the difficulty.</summary>
    public BoxPoint[] Boxes { get; init; } = [];

    /// <summary>Areas of the verges to fill with decoration.</summary>
    public VergeArea[] Verges { get; init; } = [];

    /// <summary>Stretches of lanes zombies stand in.</summary>
    public ZombieStretch[] Zombies { get; init; } = [];

    public int Length => Rows.Length;
}

/// <summary>A line across the track that limits the lanes and switches the camera.</summary>
public sealed record RouteGate(int Row, int MinTrack, int MaxTrack, bool Roof);
