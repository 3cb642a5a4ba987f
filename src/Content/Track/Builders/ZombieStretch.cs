namespace Tarnwick.Content.Track;

/// <summary>
/// A zombie area of a chunk: <see cref="Count"/> zombies tried on metres <see cref="From"/> to <see cref="To"/> of
/// lanes <see cref="MinLane"/> to <see cref="MaxLane"/>, from <see cref="Level"/> difficulty on.
/// </summary>
public sealed record ZombieStretch(int Count, int From, int To, int MinLane, int MaxLane, LayoutDifficulty Level);
