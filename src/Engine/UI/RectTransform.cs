using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle, in canvas units (y down). The anchors are fractions of the parent
/// (0,0 its top left, 1,1 its bottom right); with both anchors at one point the rectangle has the size
/// <see cref="SizeDelta"/>, and with them apart it stretches with the parent, <see cref="SizeDelta"/> adding to the
/// span. <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from the anchors' point, and
/// <see cref="Scale"/> grows the widget and its children about the pivot.
/// Clips may animate "x", "y" (the anchored position), "width", "height" (the size delta) and "scale".
/// </summary>
public sealed class RectTransform : Component, IAnimatableProperties
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100);

    public float Scale { get; set; } = 1;

    /// <summary>Where the widget sits instead while the canvas is wider than tall; null keeps one placement for every shape.</summary>
    public LandscapePlacement? Landscape { get; set; }

    /// <summary>Where the widget was last laid out, in canvas units.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>Canvas units per own unit: the product of this and every ancestor's <see cref="Scale"/>.</summary>
    public float WorldScale { get; private set; } = 1;

    /// <summary>The part of the canvas the widget may draw in (scroll views clip their content).</summary>
    public UiRect Clip { get; internal set; }

    /// <summary>The product of the group alphas above and on this widget, as last laid out.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>False when a group above or on it switched interaction off, as last laid out.</summary>
    public bool Interactable { get; internal set; } = true;

    /// <summary>False when a group above or on it lets presses through, as last laid out.</summary>
    public bool BlocksPresses { get; internal set; } = true;

    /// <summary>The index in <see cref="UISystem.Widgets"/> just past this widget's last descendant, as last laid out.</summary>
    public int SubtreeEnd { get; internal set; }

    /// <summary>True when a group on this widget fades it and its descendants together, as last laid out.</summary>
    public bool FadesAsGroup => Group is { Alpha: > 0 and < 1 } && Alpha > 0;

    /// <summary>The object's enabled graphic, as last laid out.</summary>
    public Graphic? Graphic { get; private set; }

    /// <summary>The object's enabled selectable, as last laid out.</summary>
    public Selectable? Selectable { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal IDragTarget? DragTarget { get; private set; }

    /// <summary>Set when the object places its children by a rule rather than their anchors.</summary>
    internal LayoutGroup? LayoutGroup { get; private set; }

    /// <summary>Set when the object is a scroll view, which clips what lies under it.</summary>
    internal ScrollView? ScrollView { get; private set; }

    /// <summary>Finds the object's enabled UI components (they may come and go at any time).</summary>
    internal void FindParts()
    {
        Graphic = null;
        Selectable = null;
        Group = null;
        DragTarget = null;
        ScrollView = null;
        LayoutGroup = null;
        var sceneObject = SceneObject;
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            var c = sceneObject.GetComponentAt(i);
            if (!c.Enabled) continue;
            if (c is Graphic g) Graphic ??= g;
            if (c is Selectable s) Selectable ??= s;
            if (c is CanvasGroup group) Group ??= group;
            if (c is IDragTarget drag) DragTarget ??= drag;
            if (c is ScrollView scroll) ScrollView ??= scroll;
            if (c is LayoutGroup layout) LayoutGroup ??= layout;
        }
    }

    /// <summary>The rect transform of the parent object, or null at a canvas.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>A new widget object under <paramref name="parent"/>, centred, 100 units square.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var sceneObject = new SceneObject(name, parent);
        return sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>The rect transform of <paramref name="sceneObject"/>, added when it has none.</summary>
    public static RectTransform Of(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>Pins the widget to one point of its parent: anchors and pivot there, offset and size as given.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the widget over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
        return this;
    }

    /// <summary>
    /// Lays the widget out in its parent's rectangle (canvas units) and scale, by its <see cref="Landscape"/>
    /// placement where <paramref name="landscape"/> is set and it has one.
    /// </summary>
    internal void Layout(UiRect parent, float parentScale, bool landscape = false)
    {
        var parentSize = parent.Size / parentScale;
        var (min, max, pivot, position, sizeDelta, scale) = (anchorMin, anchorMax, Pivot, AnchoredPosition, SizeDelta, Scale);
        if (landscape && Landscape is { } l)
        {
            if (l.Anchor is { } anchor) (min, max, pivot) = (anchor, anchor, anchor);
            position = l.Position ?? position;
            sizeDelta = l.Size ?? sizeDelta;
        }
        var size = Fitted((max - min) * parentSize + sizeDelta, parentSize / scale, landscape);
        if (landscape && Landscape is { Grow: > 1 } grown && size.Y > 0)
        {
            var fits = parentSize.Y * LandscapePlacement.FillHeight / (size.Y * scale);
            if (size.X > 0) fits = MathF.Min(fits, parentSize.X * LandscapePlacement.FillWidth / (size.X * scale));
            scale *= Math.Clamp(fits, 1, grown.Grow);
        }
        var pivotLocal = Vector2.Lerp(min, max, pivot) * parentSize + position;
        WorldScale = parentScale * scale;
        var pivotWorld = parent.Position + pivotLocal * parentScale;
        var worldSize = Vector2.Max(Vector2.Zero, size * WorldScale);
        var corner = pivotWorld - pivot * worldSize;
        Rect = new UiRect(corner.X, corner.Y, worldSize.X, worldSize.Y);
    }

    /// <summary>
    /// The size laid out: the anchors' and size delta's, or the children's where a layout group fits them, or the
    /// text's where the item fits it, within the item's limits.
    /// </summary>
    private Vector2 Fitted(Vector2 size, Vector2 parent, bool landscape)
    {
        var item = GetComponent<LayoutItem>() is { Enabled: true } i ? i : null;
        var bound = item?.ParentMargin is { } margin ? Vector2.Max(Vector2.Zero, parent - new Vector2(2 * margin)) : new Vector2(float.PositiveInfinity);
        size = Bounded(size);
        if (GetComponent<LayoutGroup>() is { Enabled: true, FitWidth: var fitWidth, FitHeight: var fitHeight } group && (fitWidth || fitHeight))
        {
            // measured at the width it will have, so text wraps where it will be drawn
            var content = group.Measure(this, fitWidth ? MathF.Min(parent.X, bound.X) : size.X, landscape);
            if (fitWidth) size.X = content.X;
            if (fitHeight) size.Y = content.Y;
        }
        else if (item is { FitText: true })
        {
            // a wrapping label wraps at its design width
            var asked = LayoutGroup.Preferred(this, size.X > 0 ? size.X : parent.X, fill: false, landscape);
            size = new Vector2(MathF.Max(size.X, asked.X), asked.Y);
        }
        return Bounded(size);

        Vector2 Bounded(Vector2 v) => Vector2.Min(item?.Limit(v) ?? v, bound);
    }

    /// <summary>Lays the widget out in a slot its parent's layout group gave it, its own scale applied about its pivot.</summary>
    internal void Arranged(UiRect slot, float parentScale)
    {
        WorldScale = parentScale * Scale;
        var pivot = slot.Position + Pivot * slot.Size;
        var size = slot.Size * Scale;
        var corner = pivot - Pivot * size;
        Rect = new UiRect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>Places a canvas over the whole screen.</summary>
    internal void LayoutAsRoot(UiRect screen)
    {
        WorldScale = 1;
        Rect = screen;
    }

    public bool TrySetFloat(string property, float value)
    {
        switch (property)
        {
            case "x": AnchoredPosition = AnchoredPosition with { X = value }; return true;
            case "y": AnchoredPosition = AnchoredPosition with { Y = value }; return true;
            case "width": SizeDelta = SizeDelta with { X = value }; return true;
            case "height": SizeDelta = SizeDelta with { Y = value }; return true;
            case "scale": Scale = value; return true;
            default: return false;
        }
    }

    public bool TryGetFloat(string property, out float value)
    {
        value = property switch
        {
            "x" => AnchoredPosition.X,
            "y" => AnchoredPosition.Y,
            "width" => SizeDelta.X,
            "height" => SizeDelta.Y,
            "scale" => Scale,
            _ => float.NaN,
        };
        return !float.IsNaN(value);
    }
}
