/*
 * Checks the arithmetic of FrameStats by feeding it invented stage times in seconds and reading
 * milliseconds back from its JSON. Each test builds its own instance and keeps one order: Start,
 * then for each frame any paint or present time before the EndFrame that closes it, and ToJson
 * last.
 */
using Engine.Core;
using System.Text.Json;
using Tarnwick.Content;
using Tarnwick.Desktop.Hosting;

namespace Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void A_run_longer_than_the_arrays_reports_percentiles_of_its_latest_frames()
    {
        var stats = new FrameStats(capacity: 4);
        stats.Start();
        // Ten frames of 1 to 10 ms go into room for four, so the percentiles see just 7, 8, 9 and
        // 10 ms, while the frame count still reaches 10.
        for (var ms = 1; ms <= 10; ms++) stats.EndFrame(new FrameTimes(0, 0, ms / 1000.0, 0, 0), objectsMade: 0);

        using var json = JsonDocument.Parse(stats.ToJson(1, headless: true, new RunTotals { Distance = 120, Kills = 3, Deaths = 1 }));
        var root = json.RootElement;

        Assert.Equal(10, root.GetProperty("frames").GetInt64());
        // With an even number of frames the median is the lower of the middle two, 8 and not 8.5.
        Assert.Equal(8, root.GetProperty("frame_ms_median").GetDouble(), 0.001);
        Assert.Equal(10, root.GetProperty("frame_ms_p99").GetDouble(), 0.001);
        Assert.Equal((120, 3, 1), (root.GetProperty("distance").GetInt64(), root.GetProperty("kills").GetInt64(), root.GetProperty("deaths").GetInt64()));
    }
}

public class FrameStatsBreakdownTests
{
    [Fact]
    public void The_slowest_frames_show_which_stage_took_their_time_and_painting_counts_as_interface()
    {
        var stats = new FrameStats(capacity: 200);
        stats.Start();
        for (var i = 0; i < 200; i++)
        {
            // one frame in a hundred spends 9 ms in physics; every frame paints the canvases for 1 of its 3 ms of drawing
            var slow = i % 100 == 50;
            stats.AddInterfacePaint(0, 0.001);
            stats.EndFrame(new FrameTimes(0.0005, slow ? 0.009 : 0.001, 0.002, 0.0005, 0.003), objectsMade: 0);
        }

        using var json = JsonDocument.Parse(stats.ToJson(1, headless: false, new RunTotals()));
        var root = json.RootElement;
        double Ms(string key) => root.GetProperty(key).GetDouble();

        // The mean over the run: 198 frames of 1 ms and 2 of 9 ms make 216 / 200 = 1.08.
        Assert.Equal(1.08, Ms("physics_ms"), 0.001);
        // Painting moves from drawing to interface: 0.5 + 1 = 1.5 and 3 - 1 = 2.
        Assert.Equal((1.5, 2.0), (Ms("ui_ms"), Ms("draw_ms")));
        Assert.Equal((9.0, 2.0, 0.5), (Ms("p99_physics_ms"), Ms("p99_update_ms"), Ms("p99_input_ms")));
        // The stages of one slow frame: 0.5 + 9 + 2 + 0.5 + 3.
        Assert.Equal(15.0, Ms("p99_frame_total_ms"), 0.001);
    }

    [Fact]
    public void The_wait_for_the_screen_and_the_drivers_drawing_are_told_apart_from_the_games_own_work()
    {
        var stats = new FrameStats(capacity: 100);
        stats.Start();
        for (var i = 0; i < 100; i++)
        {
            // 4 ms of work, 10 ms of drawing: 1 ms painting the canvases, 0.5 ms choosing what to draw, 6 ms presenting
            stats.AddInterfacePaint(0, 0.001);
            stats.AddPresent(0.006, 0.0005);
            stats.EndFrame(new FrameTimes(0.0005, 0.001, 0.002, 0.0005, 0.010), objectsMade: 0);
        }

        using var json = JsonDocument.Parse(stats.ToJson(1, headless: false, new RunTotals()));
        var root = json.RootElement;
        double Ms(string key) => root.GetProperty(key).GetDouble();

        // The frame's 14 ms less the 6 ms of presenting leaves 8.
        Assert.Equal((6.0, 8.0), (Ms("present_ms"), Ms("main_work_ms")));
        // the stages, painting included, and the choosing; the driver's 2.5 ms of scene drawing left out
        Assert.Equal((0.5, 5.5), (Ms("draw_collect_ms"), Ms("game_work_ms")));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 140)]
    public void Frames_that_make_no_object_are_counted_as_quiet_after_the_first_second(bool spawnEveryOtherFrame, int expectedQuiet)
    {
        var stats = new FrameStats(capacity: 400);
        stats.Start();
        long made = 0;
        for (var i = 0; i < 340; i++)
        {
            // The count is a running total, so a frame is quiet when it has not grown since the
            // last one. The odd frames from 60 to 339 make 140: the first second is taken as 60
            // frames, though these last 1 ms each.
            if (!spawnEveryOtherFrame || i % 2 == 0) made++;
            stats.EndFrame(new FrameTimes(0, 0, 0.001, 0, 0), made);
        }

        using var json = JsonDocument.Parse(stats.ToJson(1, headless: true, new RunTotals()));
        Assert.Equal(expectedQuiet, json.RootElement.GetProperty("quiet_frames").GetInt64());
    }
}
