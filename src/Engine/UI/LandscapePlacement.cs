namespace Engine.UI;

/// <summary>
/// How a widget sits instead while its canvas is wider than tall (a landscape window), where the portrait design
/// leaves room at the sides. Each part left out keeps the widget's own: <see cref="Anchor"/> pins it to that point of
/// its parent (the pivot there too), <see cref="Position"/> and <see cref="Size"/> replace its anchored position and
/// size delta, and <see cref="Grow"/> scales it up to that many times while it still fits its parent's height and
/// width (a window barely wider than tall has less room at the sides than a wide one).
/// Clips that move a widget keep moving it only where no <see cref="Position"/> is given.
/// </summary>
public readonly record struct LandscapePlacement(Vector2? Anchor = null, Vector2? Position = null, Vector2? Size = null, float Grow = 1)
{
    /// <summary>The part of the parent's height a grown widget may take.</summary>
    public const float FillHeight = 0.92f;

    /// <summary>The part of the parent's width a grown widget may take.</summary>
    public const float FillWidth = 0.96f;
}
