using System.Text;
using Engine.Logging;
using Engine.UI;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The game's font loaded at a few atlas sizes, so letters stay sharp at every size under bilinear filtering, with
/// measuring and drawing of text spans through one reused UTF-8 buffer (nothing is allocated per call).
/// </summary>
internal sealed unsafe class FontSet : IDisposable, ITextMeasure
{
    public const string FontFile = "DejaVuSans-Bold.ttf";

    /// <summary>Space between letters as a share of the letter height.</summary>
    public const float Spacing = 0.04f;

    private static readonly int[] AtlasSizes = [32, 64, 128];

    private readonly Font[] fonts;
    private readonly bool ownFonts;
    private readonly TextureTally textures;
    private byte[] utf8 = new byte[256];

    public FontSet(string fontPath, Logger log, TextureTally textures)
    {
        this.textures = textures;
        if (!File.Exists(fontPath))
        {
            log.Warning($"The font {fontPath} is missing; texts use raylib's built-in font.");
            fonts = [Raylib.GetFontDefault()];
            return;
        }
        var codepoints = Codepoints();
        fonts = new Font[AtlasSizes.Length];
        for (var i = 0; i < fonts.Length; i++) fonts[i] = textures.Counted(Load(fontPath, AtlasSizes[i], codepoints));
        ownFonts = true;
    }

    /// <summary>The game's font as shipped beside the executable.</summary>
    public static FontSet Shipped(Logger log, TextureTally textures) => new(Path.Combine(AppContext.BaseDirectory, "Fonts", FontFile), log, textures);

    /// <summary>Width and height of <paramref name="text"/> drawn <paramref name="size"/> pixels high.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        fixed (byte* bytes = Encode(text)) return Raylib.MeasureTextEx(For(size), (sbyte*)bytes, size, size * Spacing);
    }

    /// <summary>Draws <paramref name="text"/> with its top left corner at <paramref name="corner"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 corner, float size, Color color)
    {
        fixed (byte* bytes = Encode(text)) Raylib.DrawTextEx(For(size), (sbyte*)bytes, corner, size, size * Spacing, color);
    }

    public void Dispose()
    {
        if (!ownFonts) return;
        foreach (var font in fonts) textures.Unload(font);
    }

    /// <summary>The smallest atlas that is not blown up by more than half, else the largest.</summary>
    private Font For(float size)
    {
        for (var i = 0; i < fonts.Length; i++)
            if (size <= fonts[i].BaseSize * 1.5f) return fonts[i];
        return fonts[^1];
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (length + 1 > utf8.Length) utf8 = new byte[(length + 1) * 2];
        Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        return utf8;
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Printable ASCII and Latin-1, and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2022, 0x2665, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2713]);
        return [.. list];
    }
}
