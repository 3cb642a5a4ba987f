namespace Engine.UI;

/// <summary>
/// Measures one line of text in the game's font, so that layout can size a widget to its label. The host that draws
/// text gives its own (<see cref="UISystem.Text"/>); without one, <see cref="ApproximateText"/> stands in.
/// </summary>
public interface ITextMeasure
{
    /// <summary>Width and height of <paramref name="text"/> on one line, <paramref name="size"/> units high.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float size);
}
