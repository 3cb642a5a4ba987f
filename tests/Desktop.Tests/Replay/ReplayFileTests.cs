/*
 * Tests what the game does with replay files it cannot play and with recordings it cannot write.
 * Most cases make a good recording first, damage or rebuild it through ReplayCodec or byte by
 * byte, then run the game on it and check the exit code and the message. Exit code 2 stands for a
 * refused file or command, and 1 for a replay that ran but did not match or a recording that could
 * not be saved. Runs go through InProcess, except where the game may hang or has to be killed,
 * which takes a process of its own.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Engine.Input;
using Engine.Preferences;
using Engine.Services.GameServices;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

[Trait("Kind", "Process")]
public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has its own folder and
    /// the fixed file names below cannot clash.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnwick-replay-file-");

    /// <summary>
    /// Makes a two-second headless recording and returns its path. The exit code is checked here so
    /// that a failed recording is not mistaken for the refusal a test is after.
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
    [InlineData("a build named with control characters", "was recorded by Tarnwick 0.9\\nerror: fake line\\x1B[2J\\0; this is Tarnwick ")]
    [InlineData("a body that inflates past 64 MB", "cannot be read (it inflates to more than 64 MB): it is a damaged replay")]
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
            // The magic line takes 16 bytes and the format number one, so 20 bytes end inside the
            // name of the build.
            case "cut in the header": File.WriteAllBytes(path, bytes[..20]); break;
            case "cut in the body": File.WriteAllBytes(path, bytes[..^10]); break;
            case "a byte changed":
                // Flips one bit near the end, which lies in the body. The length still fits, so
                // only the checksum can tell.
                bytes[^5] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "bytes added": File.WriteAllBytes(path, [.. bytes, 1, 2, 3]); break;
            case "another build":
                // The last argument replaces the build's name in the header; the rest of the file
                // stays valid. The stream is closed by the using before the game opens the file.
                using (var to = File.Create(path)) ReplayCodec.Write(to, ReplayCodec.Read(good), "0.9.0+0123abc");
                break;
            case "a build named with control characters":
                // The expected text has the newline, the escape and the zero spelled out, since a
                // raw newline would break the one-line message and a raw escape would reach the
                // terminal.
                using (var to = File.Create(path)) ReplayCodec.Write(to, ReplayCodec.Read(good), "0.9\nerror: fake line\x1B[2J\0");
                break;
            case "a body that inflates past 64 MB":
                // One byte over the limit: 64 << 20 is 67,108,864. Zeros compress to very little,
                // so the file itself stays small and only inflating it shows the size.
                WithBody(path, new byte[(64 << 20) + 1]);
                break;
            // Handles "another format". The index is 16, the length of the magic line, and both 1
            // and 7 take a single byte as 7-bit encoded numbers, so nothing after it moves.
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
        // Combining with an empty name gives the folder itself, which is the "is a folder" case.
        var path = Path.Combine(folder.FullName, name);
        var data = Path.Combine(folder.FullName, "data");

        var line = InProcess.Run(null, "--headless", "--seconds", "1", "--data-dir", data, "--record", path).AssertRefused(expected);

        Assert.StartsWith($"tarnwick: cannot write the replay {path}: ", line, StringComparison.Ordinal);
        // The data folder would be made by a run, so its absence shows that the recording's path
        // was checked first.
        Assert.False(Directory.Exists(data));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recorded_run_that_cannot_start_leaves_the_file_as_it_was(bool existed)
    {
        var path = Path.Combine(folder.FullName, "older.replay");
        if (existed) File.WriteAllText(path, "an older replay");

        // /dev/null is not a folder, so no data folder can be made under it, and the run fails
        // after the recording was asked for.
        InProcess.Run(null, "--headless", "--data-dir", "/dev/null/tarnwick", "--record", path).AssertRefused("cannot use the data folder");

        // Null stands for no file: a failed start must neither change an older replay nor leave a
        // new file where there was none.
        Assert.Equal(existed ? "an older replay" : null, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    /// <summary>Each case is a recording changed as only a hand-made file could be, its checksum made anew.</summary>
    [Theory]
    [InlineData("a pad button 2^31-1", "a pad button the game does not know")]
    [InlineData("a key 2^31-1", "a key the game does not know")]
    [InlineData("a resize to -5x-5", "a window resized to -5x-5")]
    [InlineData("a resize to 100000x100000", "a window resized to 100000x100000")]
    [InlineData("a stick leaning past its end", "a stick leaning past its end")]
    [InlineData("a frame time that is not a number", "a frame time that is not a number of seconds")]
    [InlineData("a window of 100000x100000", "a window of 100000x100000")]
    [InlineData("a preference that is not a number", "a stored value that is not a number")]
    [InlineData("an achievement's progress that is not a number", "an achievement's progress outside 0 to 100")]
    public void A_crafted_replay_with_a_good_checksum_is_refused_before_a_frame_plays(string craft, string expected)
    {
        var good = ReplayCodec.Read(Recorded());
        var start = good.Start;
        var store = start.Store;
        // Each arm copies the good replay and changes one value, so that value alone can be the
        // reason for the refusal. Casts from int.MaxValue make enum values that have no name. The
        // last arm, taken by default, is the achievement's progress.
        var replay = craft switch
        {
            "a pad button 2^31-1" => good with { Tape = Tape(good, new InputEvent(InputEventKind.ButtonDown, Key.None, default, (GamepadButton)int.MaxValue)) },
            "a key 2^31-1" => good with { Tape = Tape(good, InputEvent.KeyDown((Key)int.MaxValue)) },
            "a resize to -5x-5" => good with { Tape = Tape(good, InputEvent.Resize(-5, -5)) },
            "a resize to 100000x100000" => good with { Tape = Tape(good, InputEvent.Resize(100_000, 100_000)) },
            "a stick leaning past its end" => good with { Tape = Tape(good, InputEvent.Stick(float.NaN, 0)) },
            "a frame time that is not a number" => good with { Tape = Tape(good, InputEvent.Focus(true), float.NaN) },
            "a window of 100000x100000" => good with { Start = start with { Headless = false, WindowWidth = 100_000, WindowHeight = 100_000 } },
            "a preference that is not a number" => good with
            {
                Start = start with { Store = store with { Preferences = [.. store.Preferences, new StoredPreference("speed", PreferenceKind.Float, 0, double.NaN, null)] } },
            },
            _ => good with
            {
                Start = start with { Store = store with { Achievements = [.. store.Achievements, new AchievementRow("first_run", double.NaN, DateTime.UtcNow)] } },
            },
        };
        var path = Path.Combine(folder.FullName, "crafted.replay");
        // No build name is passed, and the expected messages are about the content, so the header
        // has to be accepted first.
        using (var to = File.Create(path)) ReplayCodec.Write(to, replay);

        var line = InProcess.Run(null, "--headless", "--replay", path).AssertRefused(expected);

        Assert.EndsWith(": it is a damaged replay", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("a pipe")]
    public void A_replay_that_is_not_a_plain_file_is_refused_at_once(string name)
    {
        // /dev/zero never ends, and opening a pipe that has no writer blocks. A check that came
        // after opening or reading would therefore hang instead of failing.
        var path = name;
        if (name == "a pipe")
        {
            path = Path.Combine(folder.FullName, "run.replay");
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            // The pipe has to exist before the game starts, or the refusal would be about a
            // missing file.
            mkfifo.WaitForExit();
        }

        // A separate process with a time limit keeps a hang from stopping the whole test run.
        var (exit, output, error) = GameProcess.Run(null, ["--headless", "--replay", path], TimeSpan.FromSeconds(30));

        Assert.Equal(2, exit);
        Assert.Empty(output);
        Assert.Equal($"tarnwick: {path} is not a plain file, so it is not a replay", error.TrimEnd('\n'));
    }

    [Fact]
    public void Screen_names_from_the_file_are_shown_escaped()
    {
        var good = ReplayCodec.Read(Recorded());
        var screens = good.End.Screens.ToArray();
        // The false name holds a newline followed by the very words of a successful verdict. Shown
        // raw, it would put "replay matches" at the start of a line of its own.
        screens[^1] = screens[^1] with { Screen = "start\nreplay matches\x1B[2J" };
        var path = Path.Combine(folder.FullName, "renamed.replay");
        using (var to = File.Create(path)) ReplayCodec.Write(to, good with { End = good.End with { Screens = screens } });

        var run = InProcess.Run(null, "--headless", "--replay", path);

        // The file is well formed and plays, so the changed name is a mismatch with exit code 1,
        // not a refusal with 2.
        Assert.Equal(1, run.ExitCode);
        // A raw newline in the name would make a third line.
        Assert.Equal(2, run.OutputLines.Length);
        Assert.Contains("screen 'start\\nreplay matches\\x1B[2J' recorded", run.OutputLines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_on_a_disk_that_fills_leaves_the_older_replay_whole()
    {
        // A 64 KB tmpfs mounted inside the test's folder is a disk that can be filled without
        // touching the real one.
        var disk = Path.Combine(folder.FullName, "disk");
        Directory.CreateDirectory(disk);
        // Mounting needs root, and Shell gives -1 where the command is missing. Skipping here,
        // ahead of the try, means nothing is unmounted that was never mounted.
        if (Shell("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk) != 0)
            Assert.Skip("a small tmpfs needs root");
        try
        {
            var path = Path.Combine(disk, "run.replay");
            File.WriteAllText(path, "an older replay");
            // The filler comes after the older replay, so that file gets its space first and the
            // filler takes what is left.
            Fill(Path.Combine(disk, "filler"));
            // pointer places that do not pack: the recording needs more than the one page the older file frees
            var random = new Random(5);
            // The fixed seed 5 makes the same places each time, so the size of the recording does
            // not vary between runs.
            var script = new FrameScript();
            for (var frame = 1; frame <= 600; frame++) script.At(frame, InputEvent.PointerMove(random.NextSingle() * 1080, random.NextSingle() * 1920));
            var options = new DesktopOptions { Headless = true, Seed = 1, Seconds = 10, DataDir = Path.Combine(folder.FullName, "data"), RecordPath = path };
            using var output = new StringWriter();
            using var error = new StringWriter();
            int exit;
            // The order matters: the recorder is opened first, wraps the script as the session's
            // input, is attached once the session exists, and is finished after the run. At the
            // end of the block the session is disposed before the recorder.
            using (var recorder = ReplayRecorder.Open(path, options, out var refused, pilot: false) ?? throw new InvalidOperationException(refused))
            {
                using var session = GameSession.Start(options, recorder.Input(script), new HostServices(), TextWriter.Null, out var startError, recorder)
                    ?? throw new InvalidOperationException(startError);
                recorder.Attach(session);
                HeadlessRunner.Run(session, 10, null, recorder);
                // The run itself is reported as successful with 0, so the 1 checked below comes
                // from the failed write.
                exit = recorder.Finish(0, output, error);
            }

            Assert.Equal(1, exit);
            Assert.Empty(output.ToString());
            Assert.Equal($"tarnwick: cannot write the replay {path}: No space left on device; the file there is left as it was", error.ToString().TrimEnd('\n'));
            Assert.Equal("an older replay", File.ReadAllText(path));
            // Only the two files made above may remain; a half-written recording would show up as
            // a third.
            Assert.Equal(["filler", "run.replay"], Directory.GetFiles(disk).Select(Path.GetFileName).Order());
        }
        finally
        {
            // Must happen before Dispose, which cannot delete a folder that is still a mount
            // point. The lazy option detaches it even while something holds it open.
            Shell("umount", "-l", disk);
        }
    }

    [Fact]
    public void A_killed_replay_leaves_no_copy_of_the_store_behind()
    {
        var file = Path.Combine(folder.FullName, "long.replay");
        // A minute of play makes the replay long enough to be caught and killed while it is still
        // running.
        Assert.Equal(0, InProcess.Run(null, "--headless", "--seconds", "60", "--seed", "3", "--data-dir", Path.Combine(folder.FullName, "data"), "--record", file).ExitCode);
        var temp = Directory.CreateDirectory(Path.Combine(folder.FullName, "temp")).FullName;
        // .NET takes its temporary folder from TMPDIR on Unix, so whatever the game puts there
        // lands in a folder this test can inspect.
        var environment = new Dictionary<string, string?> { ["TMPDIR"] = temp };

        using (var game = GameProcess.Start(null, ["--headless", "--replay", file], environment: environment))
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The store's file appearing means the replay has made its copy. Killing earlier could
            // leave nothing behind, and the test would prove nothing.
            while (!Directory.EnumerateFiles(temp, SqlitePreferenceStore.FileName, SearchOption.AllDirectories).Any())
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the replay never made its data folder");
                Thread.Sleep(5);
            }
            game.KillHard();
        }
        // The killed process had no chance to clean up, so its folder is still there. Without this
        // check the empty folder at the end could be the result of a kill that came too late.
        Assert.NotEmpty(Directory.GetDirectories(temp));
        var (exit, output, _) = GameProcess.Run(null, ["--headless", "--replay", file], TimeSpan.FromSeconds(60), environment: environment);

        Assert.Equal(0, exit);
        Assert.Contains("replay matches", output, StringComparison.Ordinal);
        // The second replay has to remove both its own folder and the one the killed process left.
        Assert.Empty(Directory.GetDirectories(temp));
    }

    /// <summary>
    /// Writes blocks of 4096 bytes until the disk refuses; the exception is the only way out of the
    /// loop.
    /// </summary>
    private static void Fill(string path)
    {
        try
        {
            using var filler = File.OpenWrite(path);
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>
    /// Returns the command's exit code, or -1 when it cannot be started at all, so callers need
    /// only compare with 0.
    /// </summary>
    private static int Shell(string command, params string[] args)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    /// <summary>A tape as long as the recording's, whose first frame runs for <paramref name="seconds"/> and holds <paramref name="crafted"/>.</summary>
    private static InputTape Tape(ReplayFile good, InputEvent crafted, float seconds = 1f / 60)
    {
        var writer = new InputTape.Writer();
        writer.Add(seconds, [crafted], 0);
        // Starts at 1 because the crafted frame is already frame 0. The count has to equal the
        // recording's, or the tape could be refused for its length instead of its content.
        for (var i = 1; i < good.Tape.Frames; i++) writer.Add(1f / 60, [], 0);
        return writer.ToTape();
    }

    /// <summary>A replay of this build whose body, compressed and with a checksum that matches, is <paramref name="raw"/>.</summary>
    private static void WithBody(string path, byte[] raw)
    {
        using var packed = new MemoryStream();
        // The Brotli stream writes its last block when disposed, so it is closed before the bytes
        // are taken; leaveOpen keeps the memory stream usable.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true)) brotli.Write(raw);
        var body = packed.ToArray();
        using var writer = new BinaryWriter(File.Create(path));
        // The fields follow the codec's order: magic line, format, build name, body length,
        // checksum, body. The magic line is written as bare bytes, while the build's name gets a
        // length in front from BinaryWriter.
        writer.Write("Tarnwick replay\n"u8);
        writer.Write7BitEncodedInt(ReplayCodec.FormatVersion);
        writer.Write(ReplayCodec.GameVersion);
        // Length and checksum are those of the compressed bytes, so both agree and the reader gets
        // as far as inflating the body.
        writer.Write7BitEncodedInt(body.Length);
        writer.Write(SHA256.HashData(body));
        writer.Write(body);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
