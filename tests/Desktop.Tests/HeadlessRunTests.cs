/*
 * Runs the game headless through InProcess.Run and judges it by what it leaves behind: exit code,
 * printed lines, stored files and the sound written as a WAV. Each test works in a temporary
 * directory of its own and deletes it in a finally block, so a failed assertion leaves nothing on
 * disk. The runs inside a test build on one another, since a later one reuses the directory, the
 * sound path or the recording of an earlier one.
 */
using System.Text.Json;

namespace Desktop.Tests;

[Trait("Kind", "Process")]
[Collection(RaylibInProcess.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_plays_its_seconds_keeps_its_data_and_ends_with_the_figures()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-headless-");
        try
        {
            // the audio device tests load raylib in this process; when they ran first there is nothing left to check
            var raylibLoadedBefore = RaylibMapped();
            // The stats are read from the last line of output, so nothing may be printed after
            // them.
            var run = InProcess.Run(display: null, "--headless", "--seconds", "3", "--seed", "5", "--stats", "--data-dir", data.FullName);

            Assert.Equal(0, run.ExitCode);
            using var stats = JsonDocument.Parse(run.OutputLines[^1]);
            var root = stats.RootElement;
            Assert.True(root.GetProperty("headless").GetBoolean());
            Assert.Equal(3.0, root.GetProperty("game_seconds").GetDouble(), 0.01);
            // Game time moves in steps of 1/60 s, so 3 s are 180 frames however long the run
            // really took.
            Assert.Equal(180, root.GetProperty("frames").GetInt64());
            Assert.True(root.GetProperty("wall_seconds").GetDouble() > 0);
            Assert.True(root.GetProperty("sim_speed").GetDouble() > 0);
            var median = root.GetProperty("frame_ms_median").GetDouble();
            // Timings differ between machines, so only their order is checked: the median may not
            // exceed the 99th percentile.
            Assert.InRange(median, 0, root.GetProperty("frame_ms_p99").GetDouble());
            Assert.True(root.GetProperty("alloc_bytes_per_frame").GetDouble() >= 0);
            // A missing key or a number that is not whole throws here, so the loop pins the names
            // and the integer form as well as the sign.
            foreach (var key in new[] { "gc_gen0", "gc_gen1", "gc_gen2", "distance", "kills", "deaths", "cash", "gold", "boxes", "shots", "weapon_boxes", "inputs_held", "lane_changes", "live_objects", "routines", "physics_bodies", "copies_reused", "shelved_objects" })
                Assert.True(root.GetProperty(key).GetInt64() >= 0, key);
            foreach (var key in new[] { "rss_mib", "rss_peak_mib", "native_heap_mib", "gc_heap_mib" })
                Assert.True(root.GetProperty(key).GetDouble() > 0, key);
            foreach (var powerup in new[] { "protection", "cash_booster" })
                Assert.True(root.GetProperty("powerups").GetProperty(powerup).GetInt64() >= 0, powerup);

            Assert.True(File.Exists(Path.Combine(data.FullName, "tarnwick.log")));
            Assert.True(File.Exists(Path.Combine(data.FullName, "preferences.db")));
            // headless means no Raylib call at all, so the native library was never even loaded
            if (!raylibLoadedBefore) Assert.False(RaylibMapped());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Audio_out_mixes_a_headless_run_into_a_wav_as_long_as_its_seconds_and_a_file_it_cannot_make_is_one_line()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-audio-out-");
        try
        {
            var wav = Path.Combine(data.FullName, "run.wav");
            var run = InProcess.Run(display: null, "--headless", "--autoplay", "--seconds", "2.5", "--seed", "5", "--data-dir", data.FullName, "--audio-out", wav);

            Assert.Equal(0, run.ExitCode);
            var bytes = File.ReadAllBytes(wav);
            // A 44-byte header, then 44100 samples a second of 2 bytes each: 2.5 s give 220500
            // bytes of sound, 220544 in all.
            Assert.Equal(44 + 2.5 * 44100 * 2, bytes.Length);
            // Byte 40 of the header holds the length of the sound data, which must match what
            // follows it.
            Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
            // the splash is silent, then the start screen's music comes in
            Assert.Contains(bytes.Skip(44 + 2 * 44100 * 2), b => b != 0);

            // The path treats the finished WAV as a directory, so the file cannot be created,
            // whatever rights the user has.
            var bad = InProcess.Run(display: null, "--headless", "--seconds", "1", "--data-dir", data.FullName, "--audio-out", Path.Combine(wav, "x.wav"));
            Assert.Equal(2, bad.ExitCode);
            Assert.StartsWith($"tarnwick: cannot write the sound to '{Path.Combine(wav, "x.wav")}': ", Assert.Single(bad.ErrorLines), StringComparison.Ordinal);
            // The failed run must leave the earlier sound untouched.
            Assert.Equal(bytes, File.ReadAllBytes(wav));
            Assert.True(File.Exists(Path.Combine(data.FullName, "preferences.db")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_replay_sounds_sample_for_sample_as_the_run_it_recorded()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-audio-replay-");
        try
        {
            string In(string name) => Path.Combine(data.FullName, name);
            var recorded = InProcess.Run(display: null, "--headless", "--autoplay", "--seconds", "8", "--seed", "3", "--data-dir", In("store"), "--record", In("run.replay"), "--audio-out", In("recorded.wav"));
            // No seconds, seed or data directory are given, so the replay has to take the run's
            // length and course from the recording.
            var replayed = InProcess.Run(display: null, "--headless", "--replay", In("run.replay"), "--audio-out", In("replayed.wav"));

            Assert.Equal((0, 0), (recorded.ExitCode, replayed.ExitCode));
            Assert.Equal(44 + 8 * 44100 * 2, new FileInfo(In("recorded.wav")).Length);
            // Compares whole files, header included, so one differing sample or a different length
            // fails.
            Assert.Equal(File.ReadAllBytes(In("recorded.wav")), File.ReadAllBytes(In("replayed.wav")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Linux lists the files mapped into a process here, a loaded native library among them; this
    /// sees the test process itself, which is why the game has to run inside it.
    /// </summary>
    private static bool RaylibMapped() => File.ReadAllText("/proc/self/maps").Contains("libraylib", StringComparison.Ordinal);
}
