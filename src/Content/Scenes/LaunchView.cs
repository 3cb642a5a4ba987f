using Tarnwick.Content.Track;

namespace Tarnwick.Content.Scenes;

/// <summary>
/// What the game opens straight on instead of the start screen: one screen (<see cref="Screen"/>, one of
/// <see cref="Screens"/>) with a store of plausible progress, or a run whose first chunk after the start is
/// <see cref="Chunk"/>. The chunk leads every run of the process, so each try of it starts there again.
/// </summary>
public sealed record LaunchView(string? Screen, string? Chunk)
{
    public static readonly IReadOnlyList<string> Screens =
        ["start", "shop", "shop_hats", "missions", "leaderboard", "achievements", "options", "stats", "game_over", "end", "pause"];

    /// <summary>Why the view cannot be opened on this track, in one line, or null when it can.</summary>
    public string? Problem(TrackCatalogue track)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (Screen != null && !Screens.Contains(Screen))
            return $"--show knows no screen '{Screen}': {string.Join(", ", Screens)}";
        if (Chunk != null && LeadChunk(track) == null)
            return $"--chunk knows no chunk '{Chunk}': {string.Join(", ", track.All.SelectMany(z => z.Chunks).Select(c => c.Name))}";
        return null;
    }

    /// <summary>The chunk to deal after the start, or null when none is asked or none has that name.</summary>
    public ChunkLayout? LeadChunk(TrackCatalogue track) =>
        Chunk == null ? null : track.All.SelectMany(z => z.Chunks).FirstOrDefault(c => c.Name == Chunk);

    /// <summary>The screens a run must be started for.</summary>
    public bool ShowsARun => Chunk != null || Screen is "game_over" or "end" or "pause";
}
