using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Finds out whether a GL window can be opened. raylib kills the process when it cannot, so this is asked
/// before the window is created; it talks to X11 and GLX directly and never loads raylib.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>True when <paramref name="display"/> names a reachable X server with GLX.</summary>
    public static bool CanOpenGlWindow(string? display) => CanOpenGlWindow(display, out _);

    /// <summary>
    /// As <see cref="CanOpenGlWindow(string?)"/>, and tells whether the server offers direct rendering (DRI3 or DRI2);
    /// without it, as under Xvfb, Mesa can only draw in software. Asked on the same connection, as a second one may
    /// be refused by a busy server.
    /// </summary>
    public static bool CanOpenGlWindow(string? display, out bool directRendering)
    {
        directRendering = true;
        if (string.IsNullOrWhiteSpace(display)) return false;
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            var hasGlx = glXQueryExtension(connection, out _, out _) != 0;
            directRendering = XQueryExtension(connection, "DRI3", out _, out _, out _) != 0 || XQueryExtension(connection, "DRI2", out _, out _, out _) != 0;
            _ = XCloseDisplay(connection);
            return hasGlx;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
