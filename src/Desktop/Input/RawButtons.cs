using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases as the X server saw them, on a second connection to the display.
/// raylib keeps only the button's state at each poll, so a click shorter than a frame never reaches it; X input's
/// raw events carry every edge. They carry no position and come from any window: the caller decides which count.
/// </summary>
internal sealed unsafe partial class RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    private readonly IntPtr display;
    private readonly IntPtr root;
    private readonly int opcode;
    private readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(EventSize);

    private RawButtons(IntPtr display, IntPtr root, int opcode)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
    }

    /// <summary>A reader on <paramref name="displayName"/>, or null when the display, libXi or XInput 2.2 is not there.</summary>
    public static RawButtons? TryOpen(string? displayName)
    {
        if (string.IsNullOrWhiteSpace(displayName)) return null;
        try
        {
            var display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4] { 0, 0x80, 0x01, 0 };
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            var root = XDefaultRootWindow(display);
            _ = XISelectEvents(display, root, &mask, 1);
            _ = XFlush(display);
            return new RawButtons(display, root, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends the left button's edges since the last call, in order: true for a press, false for a release.</summary>
    public void Drain(List<bool> edges)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode || XGetEventData(display, xevent) == 0) continue;
            var type = *(int*)(xevent + 36);
            var button = *(int*)(*(byte**)(xevent + 48) + 56);
            XFreeEventData(display, xevent);
            if (button == LeftButton && type is RawButtonPress or RawButtonRelease) edges.Add(type == RawButtonPress);
        }
    }

    /// <summary>
    /// Where the pointer is now, in the pixels of a window whose content starts at <paramref name="windowCorner"/> on the
    /// screen (y growing downward), and whether that is inside the window's <paramref name="width"/> x <paramref name="height"/>.
    /// Only the root window is asked, which cannot be gone, so no X error can reach the default handler (which ends the process).
    /// </summary>
    public bool PointerInWindow(Vector2 windowCorner, int width, int height, out Vector2 position)
    {
        position = default;
        if (XQueryPointer(display, root, out _, out _, out var x, out var y, out _, out _, out _) == 0) return false;
        position = new Vector2(x, y) - windowCorner;
        return position.X >= 0 && position.Y >= 0 && position.X < width && position.Y < height;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(display);
        NativeMemory.Free(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int x, out int y, out uint buttons);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
