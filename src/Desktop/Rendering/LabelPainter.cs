using Engine.Rendering;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws the 3D text labels as screen text at the place and size their objects project to, with a soft shadow.
/// </summary>
internal sealed class LabelPainter(FontSet fonts)
{
    private const float SmallestPixels = 4;
    private const float LargestPixels = 400;
    private const float ReferenceWidth = 1080;
    private const float ReferenceHeight = 1920;

    public void Draw(IReadOnlyList<TextLabel3D> labels, in ViewLens lens, int width, int height, bool debugLabels)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0 || label.Color.A == 0 || (label.Debug && !debugLabels)) continue;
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
        var shadow = MathF.Max(1, size / 18);
        var extent = fonts.Measure(text, size);
        var corner = anchor - extent * new Vector2(alignX, alignY);
        if (shadowed) fonts.Draw(text, corner + new Vector2(shadow), size, new Raylib_cs.Color(0, 0, 0, color.A * 3 / 5));
        fonts.Draw(text, corner, size, RaylibConvert.Color(color));
    }
}
