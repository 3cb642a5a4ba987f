using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A host's canvases: lays their widgets out for the window, keeps them in drawing order, and routes the pointer,
/// the keyboard and pads to them before game code runs (<see cref="Route"/>). Reached as <c>Host.Rendering.UI</c>.
/// </summary>
public sealed partial class UISystem : IInputRouter
{
    /// <summary>The portrait size every canvas is designed at.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> widgets = [];
    private int registrations;

    // the frame, its unscaled time and the settling time of the canvas being laid out
    private int frame;
    private float now;
    private float settle;

    /// <summary>Every laid-out widget, parents before children and lower canvases first: the order to draw in.</summary>
    public IReadOnlyList<RectTransform> Widgets
    {
        get
        {
            LayOutIfAsked();
            return widgets;
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>True when the widget has been pressable for its canvas's settling time, so a press now reaches it.</summary>
    internal bool HasSettled(Selectable selectable) => selectable.Settled(now);

    /// <summary>The smallest and largest <see cref="UiScale"/>.</summary>
    public const float MinUiScale = 0.8f, MaxUiScale = 1.5f;

    /// <summary>
    /// How much larger than designed every canvas is drawn (text and all), for players who want larger text: the
    /// canvas then has fewer units across the window, and layout groups fit the screens into them.
    /// </summary>
    public float UiScale
    {
        get => uiScale;
        set => uiScale = float.IsFinite(value) ? Math.Clamp(value, MinUiScale, MaxUiScale) : 1;
    }

    private float uiScale = 1;

    /// <summary>Measures labels for layout: the drawing host's font, or an estimate where nothing draws.</summary>
    public ITextMeasure Text { get; set; } = ApproximateText.Instance;

    /// <summary>Window pixels per canvas unit, as last laid out.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The canvases' size in canvas units, as last laid out: the reference, grown one way to the window's shape.</summary>
    public Vector2 CanvasSize { get; private set; } = ReferenceSize;

    public int ScreenHeight { get; private set; } = (int)ReferenceSize.Y;

    /// <summary>True when the canvases are wider than tall, as last laid out: widgets take their landscape placements.</summary>
    public bool Landscape { get; private set; }

    internal void Add(Canvas canvas, InputState input)
    {
        input.Router = this;
        if (canvases.Contains(canvas)) return;
        canvas.Order = registrations++;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>A window pixel (y up, as input gives it) in canvas units (y down).</summary>
    public Vector2 ToCanvas(Vector2 pixel) => new(pixel.X / Scale, (ScreenHeight - pixel.Y) / Scale);

    /// <summary>Lays every canvas out for a window of this size in pixels.</summary>
    public void Layout(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        Scale = MathF.Min(width / ReferenceSize.X, height / ReferenceSize.Y) * uiScale;
        CanvasSize = new Vector2(width / Scale, height / Scale);
        ScreenHeight = height;
        Landscape = CanvasSize.X > CanvasSize.Y;
        SortCanvases();
        widgets.Clear();
        var screen = new UiRect(0, 0, CanvasSize.X, CanvasSize.Y);
        if (GameHost.CurrentOrNull?.Clock is { } clock) (frame, now) = (clock.FrameCount, clock.UnscaledTime);
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].RectTransform;
            root.LayoutAsRoot(screen);
            settle = canvases[i].SettleSeconds;
            Visit(root, screen, alpha: 1, interactable: true, blocks: true);
        }
        ShowStates();
    }

    /// <summary>The topmost graphic at a canvas point that takes presses, or null.</summary>
    public RectTransform? HitTest(Vector2 point)
    {
        LayOutIfAsked();
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            var w = widgets[i];
            var g = w.Graphic;
            if (g == null || !g.RaycastTarget || !w.BlocksPresses || w.Alpha <= 0) continue;
            if (w.Rect.Contains(point) && w.Clip.Contains(point)) return w;
        }
        return null;
    }

    private void Visit(RectTransform node, UiRect clip, float alpha, bool interactable, bool blocks)
    {
        node.FindParts();
        if (node.Group is { } group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
            interactable &= group.Interactable;
            blocks &= group.BlocksPresses;
        }
        node.Alpha = alpha;
        node.Interactable = interactable;
        node.BlocksPresses = blocks;
        node.Clip = clip;
        widgets.Add(node);
        if (node.Selectable is { CanInteract: true } selectable) selectable.SeenPressable(frame, now, settle);
        var childClip = node.ScrollView != null ? clip.Intersect(node.Rect) : clip;
        var layout = node.LayoutGroup;
        layout?.Arrange(node, Landscape);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect == null) continue;
            if (layout == null || !LayoutGroup.Places(rect)) rect.Layout(node.Rect, node.WorldScale, Landscape);
            Visit(rect, childClip, alpha, interactable, blocks);
        }
        node.SubtreeEnd = widgets.Count;
    }

    /// <summary>Stable by sort order, then by the order the canvases came; insertion sort, as the list is short and allocation-free.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Order < b.Order;
}
