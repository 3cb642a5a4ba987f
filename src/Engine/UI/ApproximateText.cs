namespace Engine.UI;

/// <summary>
/// Text measured by letter count at the game's bold font's average letter width: what layout uses where no font is
/// loaded (headless runs, tests), close enough that a screen laid out by it looks the same with the real font.
/// </summary>
public sealed class ApproximateText : ITextMeasure
{
    /// <summary>An average letter's advance, space included, as a share of the letter height.</summary>
    public const float Advance = 0.66f;

    public static readonly ApproximateText Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float size) => new(text.Length * size * Advance, size);
}
