/*
 * Checks the choice of software rendering and its thread count through plain arguments, so no case
 * needs a display or a changed process environment.
 */
using Tarnwick.Desktop.Platform;

namespace Desktop.Tests;

public class SoftwareRasteriserTests
{
    /// <summary>
    /// A named GALLIUM_DRIVER decides alone: "zink" gives false even with LIBGL_ALWAYS_SOFTWARE at
    /// "1" and no direct rendering.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, true)]
    [InlineData(null, null, true, false)]
    [InlineData("1", null, true, true)]
    [InlineData("true", null, true, true)]
    [InlineData("0", null, true, false)]
    [InlineData("false", null, true, false)]
    [InlineData(null, "llvmpipe", true, true)]
    [InlineData(null, "softpipe", false, false)]
    [InlineData("1", "zink", false, false)]
    public void TheDriverCountsAsLlvmpipeWhenSoftwareIsAskedForOrTheServerCannotRenderDirectly(string? alwaysSoftware, string? gallium, bool direct, bool expected)
    {
        // Unset variables and names not in the dictionary both read as null.
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = alwaysSoftware, ["GALLIUM_DRIVER"] = gallium };
        Assert.Equal(expected, SoftwareRasteriser.WillRenderInSoftware(name => environment.GetValueOrDefault(name), direct));
    }

    /// <summary>
    /// At 15 cores small windows still get 2 threads and 3840x2160 stops at 14, one below the
    /// cores; a single core still gives 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 15, 2)]
    [InlineData(1280, 720, 15, 2)]
    [InlineData(1920, 1080, 15, 5)]
    [InlineData(3840, 2160, 15, 14)]
    [InlineData(320, 240, 15, 2)]
    [InlineData(1920, 1080, 2, 1)]
    [InlineData(0, 0, 1, 1)]
    public void TheThreadsGrowWithTheWindowAndLeaveTheMainThreadACore(int width, int height, int cores, int expected) =>
        Assert.Equal(expected, SoftwareRasteriser.ThreadsFor(width, height, cores));
}
