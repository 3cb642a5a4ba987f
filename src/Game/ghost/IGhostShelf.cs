namespace tarnwick;

/// <summary>
/// Where finished runs are kept for their ghosts, two for each set of streets: the best run and the last one. A run
/// that cannot be read, or was recorded by another build, is not raced.
/// </summary>
public interface IGhostShelf
{
    /// <summary>The best run kept for these streets; null when there is none to race.</summary>
    GhostRun? Best(string streets);

    /// <summary>Keeps the run as the last of its streets, and as their best when it beat the best kept.</summary>
    void Keep(GhostRun run);
}
