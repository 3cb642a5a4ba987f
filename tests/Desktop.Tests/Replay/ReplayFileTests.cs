/*
 * Checks how the command line refuses replay files it cannot play and recordings it cannot write.
 * For playback, a short run is recorded for real and then spoiled in one way per case, so each
 * message is tied to one kind of damage. For recording, the tests look at what is left on disk
 * after the refusal. xunit makes a new instance for each case, so each has a temporary folder of
 * its own and the fixed file names do not clash.
 */
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

public sealed class ReplayFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnwick-replay-file-");

    /// <summary>
    /// The exit code is checked here, so that a failed recording is not mistaken for a refused
    /// replay later.
    /// </summary>
    private string Recorded()
    {
        var file = Path.Combine(folder.FullName, "good.replay");
        var run = InProcess.Run(null, "--headless", "--seconds", "2", "--seed", "1", "--data-dir", Path.Combine(folder.FullName, "data"), "--record", file);
        Assert.Equal(0, run.ExitCode);
        return file;
    }

    [Theory]
    [InlineData("missing", "there is no replay file")]
    [InlineData("folder", "is a folder, not a replay file")]
    [InlineData("empty", "is not a Tarnwick replay")]
    [InlineData("text", "is not a Tarnwick replay")]
    [InlineData("cut in the header", "is cut short")]
    [InlineData("cut in the body", "is cut short")]
    [InlineData("a byte changed", "does not match its checksum")]
    [InlineData("bytes added", "has 3 bytes after its end")]
    [InlineData("another build", "was recorded by Tarnwick 0.9.0+0123abc; this is Tarnwick ")]
    [InlineData("another format", "is a replay of format 7; this Tarnwick reads format 1")]
    public void A_replay_file_that_cannot_be_played_gives_one_line_and_exit_code_2(string file, string expected)
    {
        var good = Recorded();
        var bytes = File.ReadAllBytes(good);
        var path = Path.Combine(folder.FullName, "bad.replay");
        switch (file)
        {
            // Nothing is written, so the path does not exist.
            case "missing": break;
            case "folder": Directory.CreateDirectory(path); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "text": File.WriteAllText(path, "distance 2155, kills 8\n"); break;
            // The magic line takes 16 of these 20 bytes, so the file is still recognised as a
            // replay and ends just after it.
            case "cut in the header": File.WriteAllBytes(path, bytes[..20]); break;
            case "cut in the body": File.WriteAllBytes(path, bytes[..^10]); break;
            case "a byte changed":
                // Flips a single bit near the end. The length stays the same, so the checksum has
                // to catch it.
                bytes[^5] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "bytes added": File.WriteAllBytes(path, [.. bytes, 1, 2, 3]); break;
            case "another build":
                // Writes the good replay again under another build name, which leaves the name as
                // the reason to refuse it.
                using (var to = File.Create(path)) ReplayCodec.Write(to, ReplayCodec.Read(good), "0.9.0+0123abc");
                break;
            default:
                // the format's version is the number right after the magic line
                bytes["Tarnwick replay\n".Length] = 7;
                File.WriteAllBytes(path, bytes);
                break;
        }

        InProcess.Run(null, "--headless", "--replay", path).AssertRefused(expected);
    }

    [Theory]
    [InlineData("is a folder", "")]
    [InlineData("Could not find a part of the path", "no such folder/run.replay")]
    public void A_recording_that_cannot_be_written_stops_before_the_run(string expected, string name)
    {
        // Combining with an empty name gives the folder itself, which cannot be opened as a file.
        // The other name lies in a folder that does not exist.
        var path = Path.Combine(folder.FullName, name);
        var data = Path.Combine(folder.FullName, "data");

        var line = InProcess.Run(null, "--headless", "--seconds", "1", "--data-dir", data, "--record", path).AssertRefused(expected);

        Assert.StartsWith($"tarnwick: cannot write the replay {path}: ", line, StringComparison.Ordinal);
        // No data folder means that the refusal came before a session had touched the disk.
        Assert.False(Directory.Exists(data));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recorded_run_that_cannot_start_leaves_the_file_as_it_was(bool existed)
    {
        var path = Path.Combine(folder.FullName, "older.replay");
        if (existed) File.WriteAllText(path, "an older replay");

        // /dev/null is a device and not a folder, so no data folder can be made below it and the
        // start fails.
        InProcess.Run(null, "--headless", "--data-dir", "/dev/null/tarnwick", "--record", path).AssertRefused("cannot use the data folder");

        // An older file must keep its text, and where there was none, null is expected: no new
        // file may be left behind.
        Assert.Equal(existed ? "an older replay" : null, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
