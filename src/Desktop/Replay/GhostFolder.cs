using System.Text.RegularExpressions;
using Engine.Logging;
using tarnwick;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// The ghost shelf in the data folder's "ghosts" folder: for each set of streets the best run and the last one, as
/// "daily-20270102.best.ghost" and "daily-20270102.last.ghost". A file is written beside its place and moved there
/// only once whole, so a full disk leaves the one before. A file that cannot be raced is said in one line and left.
/// </summary>
internal sealed partial class GhostFolder(string dataFolder, Logger log) : IGhostShelf
{
    public const string FolderName = "ghosts";

    private readonly string folder = Path.Combine(dataFolder, FolderName);

    public GhostRun? Best(string streets)
    {
        if (!IsName(streets)) return null;
        var path = PathOf(streets, "best");
        if (!File.Exists(path)) return null;
        try
        {
            var run = Read(path);
            if (run.Streets == streets) return run;
            log.Warning($"The ghost {path} ran the streets {run.Streets}, not {streets}, so it does not race.");
        }
        catch (ReplayFileException e)
        {
            log.Warning($"{e.Message}; it is not raced.");
        }
        return null;
    }

    public void Keep(GhostRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!IsName(run.Streets)) return;
        var bytes = GhostCodec.Bytes(run);
        Write(PathOf(run.Streets, "last"), bytes);
        var best = PathOf(run.Streets, "best");
        if (BeatsBest(run, best)) Write(best, bytes);
    }

    /// <summary>True when the run should become the best: there is none, the one there cannot be raced, or it scored less.</summary>
    private static bool BeatsBest(GhostRun run, string best)
    {
        if (!File.Exists(best)) return true;
        try
        {
            var kept = Read(best);
            return kept.Streets != run.Streets || kept.Score < run.Score;
        }
        catch (ReplayFileException)
        {
            return true;
        }
    }

    private static GhostRun Read(string path)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > GhostCodec.MaxSamples * 16L) throw new ReplayFileException($"{path} is larger than any ghost");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"cannot read the ghost {path}: {FileFailure.Describe(e)}");
        }
        return GhostCodec.Parse(bytes, path);
    }

    private void Write(string path, byte[] bytes)
    {
        var part = path + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost {path} cannot be kept ({FileFailure.Describe(e)}); the one there is left as it was.");
            try
            {
                File.Delete(part);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // a folder that refused the file refuses little else
            }
        }
    }

    private string PathOf(string streets, string which) => Path.Combine(folder, $"{streets}.{which}.ghost");

    /// <summary>Streets are named by the game; a name that could leave the folder is never a path.</summary>
    private static bool IsName(string streets) => StreetsName().IsMatch(streets);

    [GeneratedRegex("^[a-z]+-[0-9-]{1,12}$")]
    private static partial Regex StreetsName();
}
