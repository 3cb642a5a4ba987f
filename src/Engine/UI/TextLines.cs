namespace Engine.UI;

/// <summary>
/// Breaks a label's text into lines: at line breaks, and past a width at spaces (a word longer than the width keeps
/// a line of its own). The painter draws the lines it gives and layout sizes a label by them, so both agree.
/// </summary>
public static class TextLines
{
    /// <summary>Line height as a share of the letter height.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The most lines one label shows.</summary>
    public const int MaxLines = 32;

    /// <summary>
    /// Fills <paramref name="lines"/> with the text's lines at letter height <paramref name="size"/>, no wider than
    /// <paramref name="maxWidth"/> where words allow (infinity: break at line breaks only); returns how many.
    /// </summary>
    public static int Break(ITextMeasure measure, string text, float size, float maxWidth, Span<(int Start, int Length)> lines, out float widest)
    {
        var count = 0;
        widest = 0;
        var start = 0;
        while (start <= text.Length && count < lines.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var lineStart = start;
            while (count < lines.Length)
            {
                var length = Fit(measure, text, lineStart, end, size, maxWidth);
                widest = MathF.Max(widest, measure.Measure(text.AsSpan(lineStart, length), size).X);
                lines[count++] = (lineStart, length);
                lineStart += length;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
                if (lineStart >= end) break;
            }
            start = end + 1;
        }
        return count;
    }

    /// <summary>Height of <paramref name="count"/> lines at letter height <paramref name="size"/>, the last without its gap.</summary>
    public static float Height(int count, float size) => count <= 0 ? 0 : count * size * LineSpacing - (LineSpacing - 1) * size;

    /// <summary>The size the text takes at letter height <paramref name="size"/>, wrapped at <paramref name="maxWidth"/>.</summary>
    public static Vector2 Size(ITextMeasure measure, string text, float size, float maxWidth)
    {
        if (text.Length == 0) return Vector2.Zero;
        Span<(int, int)> lines = stackalloc (int, int)[MaxLines];
        var count = Break(measure, text, size, maxWidth, lines, out var widest);
        return new Vector2(widest, Height(count, size));
    }

    /// <summary>How much of text[from..end] fits in <paramref name="maxWidth"/>, broken after a word (at least one word).</summary>
    private static int Fit(ITextMeasure measure, string text, int from, int end, float size, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth) || measure.Measure(text.AsSpan(from, end - from), size).X <= maxWidth) return end - from;
        var best = -1;
        for (var i = from + 1; i < end; i++)
        {
            if (text[i] != ' ') continue;
            if (measure.Measure(text.AsSpan(from, i - from), size).X > maxWidth) break;
            best = i - from;
        }
        if (best > 0) return best;
        var space = text.IndexOf(' ', from, end - from);
        return space > from ? space - from : end - from;
    }
}
