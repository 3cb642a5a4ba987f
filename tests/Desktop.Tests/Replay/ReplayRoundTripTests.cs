/*
 * Records whole headless runs, driven by a script of input and in some cases by the pilot, and
 * replays them to see that they end the same. ScriptedRecording.Record makes the file and reports
 * the frames, the final state and the screens visited, which are compared with what the replaying
 * game prints. Other tests alter the recorded file through Rewrite and expect the replay to name
 * the frame where it first diverged. Each test keeps its recording and its data folder in a
 * temporary folder of its own.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

[Trait("Kind", "Process")]
public sealed class ReplayRoundTripTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnwick-replay-test-");

    // centres of the start panel's buttons, as pixels of the 1080 x 1920 headless screen (y up)
    private const float ButtonRow = 165;
    private const float Shop = 150;
    private const float Options = 410;
    private const float Stats = 670;

    /// <summary>
    /// Each row holds a name, the seed, the seconds, whether the pilot plays, the script by frame
    /// number, and the screens that must be visited in that order.
    /// </summary>
    public static TheoryData<string, int, float, bool, FrameScript, string[]> Runs => new()
    {
        {
            "through the menus", 3, 40, false,
            new FrameScript()
                .Click(200, Options, ButtonRow).Key(320, Key.Escape)
                .Click(420, Shop, ButtonRow).Key(560, Key.Escape)
                .Click(660, Stats, ButtonRow).Key(780, Key.Escape)
                .At(860, InputEvent.PointerMove(300, 900)).Key(900, Key.Enter)
                .Key(1300, Key.Left).Key(1400, Key.Up).Key(1500, Key.Down).Key(1600, Key.Right),
            ["Options Panel", "Shop Panel", "Statistics Panel", "HUD", "Game Over"]
        },
        {
            "a death and a continue", 6, 150, true,
            new FrameScript().Key(1200, Key.Escape).Key(1320, Key.Escape),
            ["Pause Shade", "HUD", "Game Over", "Advert", "HUD"]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_replay_ends_where_its_recording_did(string run, int seed, float seconds, bool pilot, FrameScript script, string[] screens)
    {
        var file = Path.Combine(folder.FullName, "run.replay");
        var recorded = ScriptedRecording.Record(file, Path.Combine(folder.FullName, "data"), seed, seconds, script, pilot);
        var played = InProcess.Run(display: null, "--headless", "--replay", file);

        // Asserted as a condition so that a failure prints all the game wrote instead of two
        // numbers.
        Assert.True(played.ExitCode == 0, played.Output + played.Error);
        Assert.Equal("replay matches", played.OutputLines[^1]);
        Assert.Equal($"replay: {recorded.Frames} frames, {recorded.Final}, screens visited {recorded.Screens.Count}", played.OutputLines[^2]);
        // the script and the pilot really went where the run is named for, in that order
        var next = 0;
        // Looks for the expected screens as a subsequence: next moves on only when the visit is
        // the one awaited, and other screens in between are passed over. With "HUD", "Game Over",
        // "Advert", "HUD" the second HUD counts only if it comes after the advert.
        foreach (var visit in recorded.Screens)
            if (next < screens.Length && visit.Screen == screens[next]) next++;
        Assert.True(next == screens.Length, $"{run}: {string.Join(" > ", recorded.Screens.Select(s => s.Screen))}");
    }

    [Fact]
    public void A_replay_whose_input_differs_says_where_it_first_diverged()
    {
        var file = Path.Combine(folder.FullName, "run.replay");
        var script = new FrameScript().Click(200, Options, ButtonRow).Key(320, Key.Escape).Key(500, Key.Enter);
        ScriptedRecording.Record(file, Path.Combine(folder.FullName, "data"), 3, 20, script, pilot: false);
        // the same run, but the Enter that starts the run never came
        Rewrite(file, replay => replay with { Tape = WithoutEventsAt(replay.Tape, 500) });

        var played = InProcess.Run(display: null, "--headless", "--replay", file);

        // A divergence is exit code 1; the file itself is still valid.
        Assert.Equal(1, played.ExitCode);
        var verdict = played.OutputLines[^1];
        Assert.StartsWith("replay diverged at frame ", verdict, StringComparison.Ordinal);
        // In "replay diverged at frame 512: ..." the fifth word is "512:", which loses its colon
        // before parsing. Nothing differs before frame 500, and the missing Enter must be noticed
        // within 60 frames.
        Assert.InRange(int.Parse(verdict.Split(' ')[4].TrimEnd(':'), System.Globalization.CultureInfo.InvariantCulture), 500, 560);
    }

    [Fact]
    public void A_replay_starts_from_the_recorded_progress_and_leaves_the_players_store_alone()
    {
        var data = Path.Combine(folder.FullName, "data");
        // Set before recording, so the store kept in the replay holds this cash.
        SetCash(data, 100_000);
        var file = Path.Combine(folder.FullName, "run.replay");
        var recorded = ScriptedRecording.Record(file, data, 11, 170, new FrameScript(), pilot: true);
        Assert.Contains(recorded.Screens, s => s.Screen == "Shop Panel");
        // the player plays on after sending the file
        SetCash(data, 0);
        // Taken after the cash changed to 0, so the store on disk no longer agrees with the
        // recording. The replay must match all the same and leave these bytes untouched.
        var store = File.ReadAllBytes(Path.Combine(data, "preferences.db"));

        var played = InProcess.Run(display: null, "--headless", "--replay", file);

        Assert.Equal("replay matches", played.OutputLines[^1]);
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(data, "preferences.db")));

        // from an empty store the same input makes another run
        Rewrite(file, replay => replay with { Start = replay.Start with { Store = StoreSnapshot.Empty } });
        // Shows that the recorded store matters: if the replay ignored it, this run would match
        // too.
        var fresh = InProcess.Run(display: null, "--headless", "--replay", file);
        Assert.Equal(1, fresh.ExitCode);
        Assert.StartsWith("replay diverged at frame ", fresh.OutputLines[^1], StringComparison.Ordinal);
    }

    private static void SetCash(string data, int cash)
    {
        using var store = SqlitePreferenceStore.Open(data, new Logger { WriteToConsole = false });
        store.SetInt("cash_pref", cash);
    }

    /// <summary>
    /// Reads the whole replay into memory before File.Create empties the same file, then writes the
    /// changed one in its place.
    /// </summary>
    private static void Rewrite(string file, Func<ReplayFile, ReplayFile> change)
    {
        var changed = change(ReplayCodec.Read(file));
        using var to = File.Create(file);
        ReplayCodec.Write(to, changed);
    }

    /// <summary>
    /// Copies the tape but leaves out the events of one frame, counted from 1 as in the scripts.
    /// That frame and its time stay, so the tape's length is unchanged and only the input differs.
    /// </summary>
    private static InputTape WithoutEventsAt(InputTape tape, int dropped)
    {
        var reader = tape.Read();
        var writer = new InputTape.Writer();
        var events = new List<InputEvent>();
        for (var frame = 1; frame <= tape.Frames; frame++)
        {
            // The list is reused, so it is emptied to keep one frame's events out of the next.
            events.Clear();
            var seconds = reader.Next(events);
            if (frame == dropped) events.Clear();
            writer.Add(seconds, events, 0);
        }
        return writer.ToTape();
    }

    public void Dispose() => folder.Delete(recursive: true);
}
