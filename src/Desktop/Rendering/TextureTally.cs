using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The renderer's textures on the GPU side (font atlases, 3D view pictures, the fading layer): how many there are and
/// their bytes, colour and depth, now and at most, so a long run can show that they stop growing.
/// </summary>
internal sealed class TextureTally
{
    private const int BytesPerPixel = 4;

    public int Live { get; private set; }

    public int Peak { get; private set; }

    public long LiveBytes { get; private set; }

    public long PeakBytes { get; private set; }

    public RenderTexture2D LoadRenderTexture(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Change(1, Bytes(target.Texture, withDepth: true));
        return target;
    }

    public void Unload(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Change(-1, -Bytes(target.Texture, withDepth: true));
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>Counts a font's atlas, which raylib made.</summary>
    public Font Counted(Font font)
    {
        Change(1, Bytes(font.Texture, withDepth: false));
        return font;
    }

    public void Unload(Font font)
    {
        Change(-1, -Bytes(font.Texture, withDepth: false));
        Raylib.UnloadFont(font);
    }

    private static long Bytes(Texture2D texture, bool withDepth) => (long)texture.Width * texture.Height * BytesPerPixel * (withDepth ? 2 : 1);

    private void Change(int count, long bytes)
    {
        Live += count;
        LiveBytes += bytes;
        Peak = Math.Max(Peak, Live);
        PeakBytes = Math.Max(PeakBytes, LiveBytes);
    }
}
