/*
 * Compares one fixed recording with altered copies of it and checks the sentence
 * ReplayCheck.FirstDivergence returns. Each case is a change to the recording made with a "with"
 * expression, paired with the expected verdict, where null means that no difference was found. The
 * theory passes only the case names and looks the rest up in the table.
 */
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

public class ReplayCheckTests
{
    /// <summary>
    /// Start and Later must stay above Cases: static fields are set in textual order, and building
    /// Cases calls Recorded, which reads both.
    /// </summary>
    private static readonly RunFigures Start = new(0, 0, 0, 0);
    private static readonly RunFigures Later = new(40, 1, 25, 0);

    /// <summary>
    /// Builds a new record on every call, so the recording and an unchanged replay match by content
    /// and not by being the same object.
    /// </summary>
    private static RunRecord Recorded(int frames = 180) => new(frames, Later,
        [new Checkpoint(60, 11, Start), new Checkpoint(120, 12, Later), new Checkpoint(180, 13, Later)],
        [new ScreenVisit(1, "Splash"), new ScreenVisit(100, "HUD"), new ScreenVisit(150, "Game Over")]);

    /// <summary>
    /// The earliest difference wins: a wrong screen at frame 150 is reported before a wrong hash at
    /// frame 180. A screen that comes at 101 instead of 100 is reported at 100, the recorded frame.
    /// A replay stopped at frame 130 is compared only that far, so the missing checkpoint at 180
    /// and screen at 150 do not count. When the figures agree and the hash does not, the verdict
    /// names what the hash may cover instead of printing equal figures.
    /// </summary>
    private static readonly Dictionary<string, (RunRecord Replayed, string? Verdict)> Cases = new()
    {
        ["the same run"] = (Recorded(), null),
        ["a replay stopped early, the same so far"] =
            (Recorded() with { Frames = 130, Checkpoints = Recorded().Checkpoints.Take(2).ToArray(), Screens = Recorded().Screens.Take(2).ToArray() }, null),
        ["other figures at the second checkpoint"] = (
            Recorded() with { Checkpoints = [new Checkpoint(60, 11, Start), new Checkpoint(120, 99, Later with { Cash = 24 }), new Checkpoint(180, 13, Later)] },
            "replay diverged at frame 120 (it still matched at frame 60): distance 40, kills 1, cash 25, deaths 0 recorded, distance 40, kills 1, cash 24, deaths 0 replayed"),
        ["only the hash differs, at the first checkpoint"] = (
            Recorded() with { Checkpoints = [new Checkpoint(60, 10, Start), new Checkpoint(120, 12, Later), new Checkpoint(180, 13, Later)] },
            "replay diverged at frame 60: the runner, the random draws, the stored progress or the totals differ"),
        ["another screen before the checkpoints part"] = (
            Recorded() with
            {
                Checkpoints = [new Checkpoint(60, 11, Start), new Checkpoint(120, 12, Later), new Checkpoint(180, 99, Later)],
                Screens = [new ScreenVisit(1, "Splash"), new ScreenVisit(100, "HUD"), new ScreenVisit(150, "Pause Shade")],
            },
            "replay diverged at frame 150: screen 'Game Over' recorded, 'Pause Shade' replayed"),
        ["a screen a frame late"] = (
            Recorded() with { Screens = [new ScreenVisit(1, "Splash"), new ScreenVisit(101, "HUD"), new ScreenVisit(150, "Game Over")] },
            "replay diverged at frame 100: screen 'HUD' came up at frame 100 recorded, 101 replayed"),
        ["a screen that never came"] = (
            Recorded() with { Screens = [new ScreenVisit(1, "Splash"), new ScreenVisit(100, "HUD")] },
            "replay diverged at frame 150: screen 'Game Over' recorded, '(none)' replayed"),
    };

    public static TheoryData<string> Replays => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Replays))]
    public void The_first_frame_where_a_replay_parts_from_its_recording_is_named(string replay)
    {
        var (replayed, verdict) = Cases[replay];
        // The recording goes first and the replay second; swapped, "recorded" and "replayed" would
        // change places in the text.
        Assert.Equal(verdict, ReplayCheck.FirstDivergence(Recorded(), replayed));
    }
}
