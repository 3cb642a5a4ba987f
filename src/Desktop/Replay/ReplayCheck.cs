namespace Tarnwick.Desktop.Replay;

/// <summary>Compares a replayed run with its recording and names the first frame where they part.</summary>
internal static class ReplayCheck
{
    /// <summary>Null when the runs agree up to the replay's last frame, else one line naming the first frame that differs.</summary>
    public static string? FirstDivergence(RunRecord recorded, RunRecord replayed)
    {
        var frame = int.MaxValue;
        var since = "";
        string? what = null;

        var checks = Math.Min(recorded.Checkpoints.Count, replayed.Checkpoints.Count);
        for (var i = 0; i < checks; i++)
        {
            var (was, now) = (recorded.Checkpoints[i], replayed.Checkpoints[i]);
            if (was == now) continue;
            frame = now.Frame;
            // checkpoints come a second apart: the run parted somewhere after the last one that matched
            if (i > 0) since = $" (it still matched at frame {replayed.Checkpoints[i - 1].Frame})";
            what = was.Figures != now.Figures
                ? $"{was.Figures} recorded, {now.Figures} replayed"
                : "the runner, the random draws, the stored progress or the totals differ";
            break;
        }

        for (var i = 0; i < recorded.Screens.Count && recorded.Screens[i].Frame <= replayed.Frames; i++)
        {
            var was = recorded.Screens[i];
            var now = i < replayed.Screens.Count ? replayed.Screens[i] : new ScreenVisit(replayed.Frames, "(none)");
            if (was == now) continue;
            var at = Math.Min(was.Frame, now.Frame);
            if (at < frame)
            {
                frame = at;
                since = "";
                what = was.Screen == now.Screen
                    ? $"screen '{was.Screen}' came up at frame {was.Frame} recorded, {now.Frame} replayed"
                    : $"screen '{was.Screen}' recorded, '{now.Screen}' replayed";
            }
            break;
        }

        if (what == null && replayed.Frames == recorded.Frames && replayed.Final != recorded.Final)
        {
            frame = replayed.Frames;
            what = $"{recorded.Final} recorded, {replayed.Final} replayed";
        }
        return what == null ? null : $"replay diverged at frame {frame}{since}: {what}";
    }
}
