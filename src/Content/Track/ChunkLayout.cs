namespace Tarnwick.Content.Track;

/// <summary>
/// A chunk as a designer writes it: a grid with one column per lane (left, centre, right) and one row per metre,
/// the far end on top, read as the runner sees the track coming. A run of the same letter down a column is one object.
/// <list type="table">
/// <item><term>.</term><description>street</description></item>
/// <item><term>_</term><description>no ground (only where the chunk is meant to drop the runner)</description></item>
/// <item><term>C</term><description>parked vehicle: car, van or bus by the run's length (kills)</description></item>
/// <item><term>W</term><description>brick wall (kills)</description></item>
/// <item><term>B</term><description>striped barrier: jump (costs a hit)</description></item>
/// <item><term>X</term><description>crate: jump (costs a hit)</description></item>
/// <item><term>S</term><description>striped bar at head height: slide (costs a hit)</description></item>
/// <item><term>/</term><description>ramp up to roof height</description></item>
/// <item><term>R</term><description>roof top (a building under it; its front kills)</description></item>
/// </list>
/// The <see cref="Mid"/> and <see cref="Hard"/> grids (same size, '.' where nothing changes) add objects from mid and
/// hard difficulty on; a lower-case letter in <see cref="Rows"/> is an object that the mid difficulty removes.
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

    public int Length => Rows.Length;
}

/// <summary>A line across the track that limits the lanes and switches the camera.</summary>
public sealed record RouteGate(int Row, int MinTrack, int MaxTrack, bool Roof);
