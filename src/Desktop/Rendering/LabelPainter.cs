using System.Text;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws the 3D text labels as screen text at the place and size their objects project to, with a soft shadow.
/// Two atlas sizes keep small and large letters sharp under bilinear filtering.
/// </summary>
internal sealed unsafe class LabelPainter : IDisposable
{
    public const string FontFile = "DejaVuSans-Bold.ttf";

    private const int SmallAtlas = 32;
    private const int LargeAtlas = 96;
    private const float SmallestPixels = 4;
    private const float LargestPixels = 400;
    private const float ReferenceWidth = 1080;
    private const float ReferenceHeight = 1920;

    private readonly Font small;
    private readonly Font large;
    private readonly bool ownFonts;
    private byte[] utf8 = new byte[256];

    public LabelPainter(string fontPath, Logger log)
    {
        if (!File.Exists(fontPath))
        {
            log.Warning($"The font {fontPath} is missing; labels use raylib's built-in font.");
            small = large = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        small = Load(fontPath, SmallAtlas, codepoints);
        large = Load(fontPath, LargeAtlas, codepoints);
        ownFonts = true;
    }

    public void Draw(IReadOnlyList<TextLabel3D> labels, in ViewLens lens, int width, int height)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0 || label.Color.A == 0) continue;
            if (!lens.TryProject(label.Transform.Position, width, height, out var centre, out var pixelsPerUnit)) continue;
            var size = label.Height * pixelsPerUnit;
            if (size < SmallestPixels) continue;
            DrawCentred(label.Text, centre, MathF.Min(size, LargestPixels), label.Color);
        }
    }

    /// <summary>Screen texts, laid out in the 1080 x 1920 reference frame scaled to fit the window.</summary>
    public void Draw(IReadOnlyList<ScreenText> texts, int width, int height)
    {
        var scale = MathF.Min(width / ReferenceWidth, height / ReferenceHeight);
        var offset = new Vector2((width - ReferenceWidth * scale) / 2, (height - ReferenceHeight * scale) / 2);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0 || text.Color.A == 0) continue;
            var size = MathF.Max(SmallestPixels, text.Size * scale);
            DrawAligned(text.Text, offset + text.Position * scale, size, text.Color, text.Align, text.Shadow);
        }
    }

    public void Dispose()
    {
        if (!ownFonts) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }

    private void DrawCentred(string text, Vector2 centre, float size, Engine.Rendering.Color color) =>
        Draw(text.AsSpan(), centre, size, color, 0.5f, 0.5f, shadowed: true);

    /// <summary>Screen text line by line, so every line of a centred or right-aligned text is aligned on its own.</summary>
    private void DrawAligned(string text, Vector2 anchor, float size, Engine.Rendering.Color color, TextAlign align, bool shadowed)
    {
        var alignX = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1, _ => 0 };
        var lineHeight = size * 1.2f;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Draw(text.AsSpan(start, end - start), anchor, size, color, alignX, 0, shadowed);
            anchor.Y += lineHeight;
            start = end + 1;
        }
    }

    /// <summary>Draws text with its box placed so that (alignX, alignY) of the box sits on <paramref name="anchor"/>.</summary>
    private void Draw(ReadOnlySpan<char> text, Vector2 anchor, float size, Engine.Rendering.Color color, float alignX, float alignY, bool shadowed)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (length + 1 > utf8.Length) utf8 = new byte[(length + 1) * 2];
        Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        var font = size <= SmallAtlas * 1.5f ? small : large;
        var spacing = size * 0.04f;
        var shadow = MathF.Max(1, size / 18);
        fixed (byte* bytes = utf8)
        {
            var text8 = (sbyte*)bytes;
            var extent = Raylib.MeasureTextEx(font, text8, size, spacing);
            var corner = anchor - extent * new Vector2(alignX, alignY);
            if (shadowed) Raylib.DrawTextEx(font, text8, corner + new Vector2(shadow), size, spacing, new Raylib_cs.Color(0, 0, 0, color.A * 3 / 5));
            Raylib.DrawTextEx(font, text8, corner, size, spacing, RaylibConvert.Color(color));
        }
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
