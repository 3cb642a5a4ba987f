using Engine.Logging;
using Engine.Preferences;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// A PNG of the first frame drawn at or after a game time, read back before the frame is shown; a time at the very
/// end of the run, which the last frame may fall a fraction of a frame short of, takes the last frame.
/// </summary>
internal sealed class Screenshot(string path, float atSeconds)
{
    private bool tried;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public bool Written { get; private set; }

    /// <summary>
    /// Why nothing can be written at <paramref name="path"/>, or null when a file can: asked at launch, so a run is not
    /// played through for a picture that cannot be kept. A file made to find out is removed again.
    /// </summary>
    public static string? CannotWrite(string path)
    {
        try
        {
            if (Directory.Exists(path)) return "it is a folder";
            var existed = File.Exists(path);
            if (existed && !FileKind.IsPlainFile(path)) return "it is not a plain file";
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileFailure.Describe(e);
        }
    }

    /// <summary>Call after drawing and before EndDrawing; <paramref name="lastFrame"/> says no frame follows this one.</summary>
    public void TakeIfDue(float gameSeconds, bool lastFrame, Logger log)
    {
        if (tried || (gameSeconds < atSeconds && !lastFrame)) return;
        tried = true;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {Path}: {e.Message}");
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Written = Raylib.ExportImage(image, Path);
        Raylib.UnloadImage(image);
        if (Written) log.Info($"Screenshot of the frame at {gameSeconds:0.00} s written to {Path}.");
        else log.Error($"The screenshot could not be written to {Path}.");
    }
}
