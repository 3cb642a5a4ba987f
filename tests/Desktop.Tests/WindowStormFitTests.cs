using Tarnwick.Desktop.Input;

namespace Desktop.Tests;

public class WindowStormFitTests
{
    [Theory]
    // fits already: left alone
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // would hang off the right and the bottom: moved back on
    [InlineData(370, 30, 1100, 1000, 180, 24, 1100, 1000)]
    // larger than the monitor: as large as it, in its corner
    [InlineData(300, 300, 1600, 1600, 0, 0, 1280, 1024)]
    // smaller than a window may be: the least size
    [InlineData(10, 10, 50, 60, 10, 10, 200, 200)]
    // off the top left: moved on
    [InlineData(-40, -5, 400, 400, 0, 0, 400, 400)]
    public void A_storm_resize_keeps_the_window_whole_on_a_1280x1024_monitor(int x, int y, int width, int height, int ex, int ey, int ew, int eh) =>
        Assert.Equal((ex, ey, ew, eh), WindowStormInput.Fit(x, y, width, height, 1280, 1024));
}
