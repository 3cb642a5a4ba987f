using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in the widget's rectangle, in the game's font. Long text wraps at spaces when <see cref="Wrap"/> is set, and
/// shrinks until it fits when <see cref="ShrinkToFit"/> is set, so a label never spills out of its rectangle.
/// Labels let presses through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Letter height in own units.</summary>
    public float FontSize { get; set; } = 60;

    public HorizontalAlignment Horizontal { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; }

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Draws a dark copy behind the text so it reads over any background.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 150);

    /// <summary>Shows <paramref name="value"/> as a plain decimal integer, reusing the text when it did not change.</summary>
    public void SetNumber(int value)
    {
        if (number == value && ReferenceEquals(Text, numberText)) return;
        number = value;
        Text = numberText = NumberText.Of(value);
    }

    private int number;
    private string? numberText;
}
