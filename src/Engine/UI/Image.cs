using Engine.Rendering;

namespace Engine.UI;

/// <summary>A filled shape or icon in the widget's rectangle, with an optional outline.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in own units (capped at half the shorter side).</summary>
    public float CornerRadius { get; set; } = 24;

    /// <summary>Outline width in own units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A second colour icons use for their details (a coin's rim, a sword's hilt).</summary>
    public Color DetailColor { get; set; } = new(60, 40, 20);
}
