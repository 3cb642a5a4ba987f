using System.Text;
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
    private byte[] utf8 = new byte[256];

    /// <summary>Loads the font; a missing or broken one leaves raylib's built-in font and <see cref="Problem"/> saying so, for the log.</summary>
    public FontSet(string fontPath, TextureTally textures)
        : this(FontAtlases.Rasterise(fontPath, AtlasSizes, Codepoints()), fontPath, textures)
    {
    }

    /// <summary>The fonts from <paramref name="atlases"/> of <paramref name="fontPath"/>, rasterised beforehand; null when it is missing or broken.</summary>
    public FontSet(FontAtlases? atlases, string fontPath, TextureTally textures)
    {
        Textures = textures;
        if (atlases == null)
        {
            Problem = $"The font {fontPath} is missing or is not a font; texts use raylib's built-in font.";
            fonts = [Raylib.GetFontDefault()];
            return;
        }
        fonts = atlases.Upload();
        foreach (var font in fonts) textures.Counted(font);
        ownFonts = true;
    }

    private static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Fonts", FontFile);

    /// <summary>The game's font as shipped beside the executable, its atlases counted in a tally of their own.</summary>
    public static FontSet Shipped() => new(ShippedPath, new TextureTally());

    /// <summary>The game's font from its atlases rasterised by <see cref="RasteriseShipped"/>; needs the window.</summary>
    public static FontSet Shipped(FontAtlases? atlases) => new(atlases, ShippedPath, new TextureTally());

    /// <summary>Rasterises the game's font on another thread; no window is needed for it.</summary>
    public static Task<FontAtlases?> RasteriseShipped() => Task.Run(() => FontAtlases.Rasterise(ShippedPath, AtlasSizes, Codepoints()));

    /// <summary>The tally the atlases are counted in.</summary>
    public TextureTally Textures { get; }

    /// <summary>Why the game's font is not in use, or null.</summary>
    public string? Problem { get; }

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
        foreach (var font in fonts) Textures.Unload(font);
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
