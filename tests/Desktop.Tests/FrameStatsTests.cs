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
        for (var ms = 1; ms <= 10; ms++) stats.EndFrame(ms / 1000.0);

        using var json = JsonDocument.Parse(stats.ToJson(1, headless: true, new RunTotals { Distance = 120, Kills = 3, Deaths = 1 }));
        var root = json.RootElement;

        Assert.Equal(10, root.GetProperty("frames").GetInt64());
        Assert.Equal(8, root.GetProperty("frame_ms_median").GetDouble(), 0.001);
        Assert.Equal(10, root.GetProperty("frame_ms_p99").GetDouble(), 0.001);
        Assert.Equal((120, 3, 1), (root.GetProperty("distance").GetInt64(), root.GetProperty("kills").GetInt64(), root.GetProperty("deaths").GetInt64()));
    }
}
