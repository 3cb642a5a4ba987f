using System.Data.Common;
using Tarnwick.Desktop.CommandLine;

namespace Tarnwick.Desktop.Replay;

/// <summary>Makes the recorder or the player the command line asks for, and the options the run then goes by.</summary>
internal static class FrameTapes
{
    /// <summary>
    /// Null when neither is asked for, or when the file cannot be used (then <paramref name="error"/> says why in one
    /// line). A recording is always seeded, so that it repeats; a replay takes its seed, pilot, window size and data
    /// folder from the recording.
    /// </summary>
    public static IFrameTape? Open(ref DesktopOptions options, out string? error)
    {
        error = null;
        if (options.RecordPath is { } record)
        {
            options = options with { Seed = options.Seed ?? Random.Shared.Next() };
            return ReplayRecorder.Open(record, options, out error);
        }
        if (options.ReplayPath is not { } path) return null;
        ReplayFile replay;
        ScratchFolder folder;
        try
        {
            replay = ReplayCodec.Read(path);
            folder = ScratchFolder.Seed(replay.Start);
        }
        catch (ReplayFileException e)
        {
            error = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            error = $"cannot make a data folder for the replay: {e.Message.TrimEnd('.')}";
            return null;
        }
        var start = replay.Start;
        options = options with
        {
            DataDir = folder.Path,
            Seed = start.Seed,
            WindowWidth = start.WindowWidth > 0 && !options.Headless ? start.WindowWidth : null,
            WindowHeight = start.WindowHeight > 0 && !options.Headless ? start.WindowHeight : null,
        };
        return new ReplayPlayer(replay, folder);
    }
}
