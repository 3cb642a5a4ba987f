using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// The C heap under raylib and the GL driver (glibc's malloc): how much of it is in use and how much is held free,
/// and the one setting that keeps it from growing while a window is resized again and again.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks this large or larger get their own mapping, given back to the system when freed.</summary>
    public const int OwnMappingFrom = 128 * 1024;

    /// <summary>Freed memory at the top of the heap kept for reuse rather than given back to the system at once.</summary>
    public const int KeptTop = 8 << 20;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>
    /// Fixes the size from which a block is mapped on its own. glibc raises that size to any mapped block freed, so
    /// after the first textures are dropped the driver's pixel buffers (a texture for every new window or widget size)
    /// come from the shared heap instead, where freed ones leave holes that later, smaller blocks only partly fill;
    /// under a resize storm the heap kept growing by tens of megabytes. Up to <see cref="KeptTop"/> freed at the top of the
    /// heap is kept for the next frame's buffers. False off glibc.
    /// </summary>
    public static bool MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // fixing the mapping size also fixes the trim size at its small default: the GL driver's buffers, made and
            // freed every frame, then grew and shrank the heap each frame, a system call and fresh zeroed pages every
            // time (about a seventh of the main thread's time under llvmpipe)
            return mallopt(MmapThreshold, OwnMappingFrom) == 1 && mallopt(TrimThreshold, KeptTop) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Bytes of the heap handed out and bytes it holds free (zero off glibc).</summary>
    public static (long InUse, long Free) Measure()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        try
        {
            var info = mallinfo2();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6")]
    private static partial MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }
}
