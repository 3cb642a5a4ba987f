using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.Content.Screens;

/// <summary>The few widget shapes the run's screens are built from.</summary>
internal static class Widgets
{
    public static readonly Color Ink = new(40, 34, 30);
    public static readonly Color Card = new(250, 246, 236);
    public static readonly Color CardEdge = new(60, 50, 40);
    public static readonly Color Go = new(60, 170, 90);
    public static readonly Color Advert = new(70, 120, 210);
    public static readonly Color Gold = new(255, 190, 30);
    public static readonly Color GoldDetail = new(170, 110, 10);

    public static RectTransform Box(Transform parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent).Place(anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        return rect;
    }

    /// <summary>An icon that lets presses through to what is under it.</summary>
    public static Image Icon(Transform parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, float size, Color? detail = null)
    {
        var image = Box(parent, name, shape, color, anchor, position, new Vector2(size)).SceneObject.GetComponent<Image>()!;
        image.RaycastTarget = false;
        if (detail is { } d) image.DetailColor = d;
        return image;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var rect = RectTransform.Create(name, parent).Place(anchor, position, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Horizontal = align;
        label.FontSize = fontSize;
        label.Shadow = true;
        return label;
    }

    /// <summary>Dark text on a light card, without the HUD's shadow.</summary>
    public static Label CardText(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = Text(parent, name, text, anchor, position, size, fontSize, align);
        label.Color = Ink;
        label.Shadow = false;
        return label;
    }

    /// <summary>A light card with a dark edge, centred on its anchor.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Box(parent, name, ImageShape.RoundedRectangle, Card, anchor, position, size);
        var image = panel.SceneObject.GetComponent<Image>()!;
        image.OutlineWidth = 8;
        image.OutlineColor = CardEdge;
        return panel;
    }

    /// <summary>A rounded button with its caption; the caption's label is the button's first child.</summary>
    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 64)
    {
        var rect = Box(parent, name, ImageShape.RoundedRectangle, color, anchor, position, size);
        var label = Text(rect.Transform, "Caption", caption, new Vector2(0.5f), Vector2.Zero, size - new Vector2(40, 20), fontSize);
        label.RectTransform.Pivot = new Vector2(0.5f);
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>A bar that empties from the right; it only shows, so it takes no focus or presses.</summary>
    public static Slider Bar(Transform parent, string name, Color track, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, ImageShape.RoundedRectangle, track, anchor, position, size);
        rect.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var filled = Box(rect.Transform, "Fill", ImageShape.RoundedRectangle, fill, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        filled.AnchorMax = new Vector2(0, 1);
        filled.Pivot = Vector2.Zero;
        filled.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.Fill = filled;
        slider.Navigable = false;
        slider.Interactable = false;
        // a countdown is not a disabled control: it keeps its full colour
        slider.Look = slider.Look with { DisabledAlpha = 1, DisabledBrightness = 1 };
        return slider;
    }
}
