namespace Engine.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A line (or lines) of text drawn over the 3D scene. <see cref="Position"/> and <see cref="Size"/> are in the
/// 1080 x 1920 portrait reference frame (origin top left, y down), scaled to the window.
/// </summary>
public sealed class ScreenText : Component, IRenderListItem
{
    int IRenderListItem.RenderSlot { get; set; } = -1;

    public string Text { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>Letter height in reference pixels.</summary>
    public float Size { get; set; } = 48;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; }

    /// <summary>Draws a dark copy behind the text so it reads over any background.</summary>
    public bool Shadow { get; set; } = true;

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);
}
