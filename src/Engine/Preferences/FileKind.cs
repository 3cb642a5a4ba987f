using System.Runtime.InteropServices;

namespace Engine.Preferences;

/// <summary>
/// Whether a path, followed through its links, is a plain file. .NET tells files only from folders, and SQLite
/// opening a pipe or a device for reading waits forever, so the store asks before it reads.
/// </summary>
public static class FileKind
{
    private const int CurrentFolder = -100;
    private const uint WantType = 1;
    private const int TypeBits = 0xF000;
    private const int Regular = 0x8000;
    private const int ModeOffset = 28;

    /// <summary>False for a pipe, socket or device; true for a plain file, and whenever the kind cannot be told.</summary>
    public static bool IsPlainFile(string path)
    {
        var status = new byte[256];
        try
        {
            if (statx(CurrentFolder, path, 0, WantType, status) != 0) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
        return (BitConverter.ToUInt16(status, ModeOffset) & TypeBits) == Regular;
    }

#pragma warning disable SYSLIB1054 // a plain byte buffer needs no generated marshalling
    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
#pragma warning restore SYSLIB1054
}
