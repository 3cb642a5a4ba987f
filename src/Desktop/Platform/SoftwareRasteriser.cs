using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Mesa's software GL driver (llvmpipe) rasterises on a thread per core by default. At our window sizes two
/// threads hold 60 frames a second, and the rest only spin between frames, costing about a third of a core more
/// for nothing. So when the driver will be llvmpipe and the player has not set <c>LP_NUM_THREADS</c>, the game sets
/// it for the window it opens. Mesa reads it from the C environment when the driver loads, so it must be in place
/// before the window is made and before other threads start (setenv is not safe beside getenv on other threads).
/// </summary>
internal static partial class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>Window pixels one rasteriser thread keeps up with at 60 frames a second, with room to spare.</summary>
    public const int PixelsPerThread = 1280 * 720 / 2;

    /// <summary>Never fewer: one thread at 540 x 960 held 60 frames a second with too little to spare.</summary>
    public const int MinThreads = 2;

    /// <summary>
    /// Whether the GL driver will be llvmpipe: software rendering asked for, or an X server that offers no direct
    /// rendering (neither DRI3 nor DRI2, as under Xvfb), where Mesa can only draw in software. A Gallium driver
    /// other than llvmpipe named by the player reads no thread count.
    /// </summary>
    public static bool WillRenderInSoftware(Func<string, string?> environment, bool serverOffersDirectRendering)
    {
        var gallium = environment("GALLIUM_DRIVER");
        if (!string.IsNullOrEmpty(gallium)) return gallium == "llvmpipe";
        return IsTrue(environment("LIBGL_ALWAYS_SOFTWARE")) || !serverOffersDirectRendering;
    }

    /// <summary>The rasteriser threads for a window of this size, within one to <paramref name="cores"/> less the main thread.</summary>
    public static int ThreadsFor(int width, int height, int cores)
    {
        var pixels = (long)Math.Max(width, 1) * Math.Max(height, 1);
        var wanted = (int)Math.Max(MinThreads, (pixels + PixelsPerThread - 1) / PixelsPerThread);
        return Math.Clamp(wanted, 1, Math.Max(1, cores - 1));
    }

    /// <summary>
    /// Sets the rasteriser's thread count for the window about to open when the driver will be llvmpipe and the player
    /// has not chosen; returns the line to log about it, or null when the driver is a hardware one.
    /// </summary>
    /// <param name="serverOffersDirectRendering">What the display probe found (see <see cref="Hosting.DisplayProbe"/>).</param>
    public static string? ChooseThreads(bool serverOffersDirectRendering, int width, int height)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!WillRenderInSoftware(Environment.GetEnvironmentVariable, serverOffersDirectRendering)) return null;
        if (Environment.GetEnvironmentVariable(ThreadsVariable) is { Length: > 0 } own)
            return $"Software GL (llvmpipe): {own} rasteriser threads, as {ThreadsVariable} sets.";
        var threads = ThreadsFor(width, height, Environment.ProcessorCount);
        try
        {
            if (setenv(ThreadsVariable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        // the managed copy of the environment is apart from the C one: keep the two alike
        Environment.SetEnvironmentVariable(ThreadsVariable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return $"Software GL (llvmpipe): {threads} rasteriser threads for a {width}x{height} window ({ThreadsVariable} unset; set it to choose).";
    }

    private static bool IsTrue(string? value) =>
        value is { Length: > 0 } && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase) && !value.Equals("no", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
