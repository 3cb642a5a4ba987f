namespace Tarnwick.Content.Track;

/// <summary>
/// One kind of place as a designer writes it: its look, how many middle chunks a visit deals (drawn without repeats),
/// and its chunk layouts. The safety chunk is laid under the runner when he continues after a death, its floor at
/// <see cref="SafetyY"/>.
/// </summary>
public sealed record ZoneLayouts(
    string Name,
    ZoneStyle Style,
    int MinLength,
    int MaxLength,
    bool NoRepeat,
    ChunkLayout[] Opening,
    ChunkLayout[] Middle,
    ChunkLayout[] Ending,
    ChunkLayout Safety,
    float SafetyY)
{
    /// <summary>Every chunk name of the zone starts with this: "Old Town" gives "old_town_".</summary>
    public string ChunkPrefix => Name.Replace(' ', '_').ToLowerInvariant() + "_";

    /// <summary>Opening, middle, ending and safety chunks, in that order.</summary>
    public IEnumerable<ChunkLayout> Chunks => [.. Opening, .. Middle, .. Ending, Safety];
}
