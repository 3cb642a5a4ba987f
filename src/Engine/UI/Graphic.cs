using Engine.Animation;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something a widget shows: an image or a label. It fills its object's <see cref="RectTransform"/> and takes presses
/// there when <see cref="RaycastTarget"/> is set. Clips may animate its "color.a" (its own alpha, 0..1).
/// </summary>
public abstract class Graphic : Component, IAnimatableProperties
{
    private RectTransform? rect;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    public Color Color { get; set; } = Color.White;

    private float alpha = 1;

    /// <summary>Multiplies the colour's alpha (and is what clips fade).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    /// <summary>Takes presses over its rectangle, so they reach no widget or swipe beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Brightness a selectable gives it to show its state (hovered, pressed, ...).</summary>
    internal float Shade { get; set; } = 1;

    /// <summary>Alpha factor a selectable gives it (disabled).</summary>
    internal float Fade { get; set; } = 1;

    /// <summary>The colour to draw with: the colour in its selectable's state, faded by its own and its groups' alpha.</summary>
    public Color DrawColor => Shaded(Color);

    /// <summary><paramref name="color"/> as this graphic's state and alpha show it (for outlines and details).</summary>
    public Color Shaded(Color color)
    {
        var a = color.A * Math.Clamp(Alpha, 0, 1) * Fade * RectTransform.Alpha;
        return color.Scaled(Shade) with { A = (byte)MathF.Round(Math.Clamp(a, 0, 255)) };
    }

    public bool TrySetFloat(string property, float value) => FloatProperty.TrySet(property, AlphaProperty, ref alpha, value);

    public bool TryGetFloat(string property, out float value) => FloatProperty.TryGet(property, AlphaProperty, alpha, out value);

    /// <summary>The name clips drive <see cref="Alpha"/> by.</summary>
    public const string AlphaProperty = "color.a";
}
