namespace Engine.UI;

/// <summary>
/// A list that scrolls sideways, or up and down when <see cref="Vertical"/>: <see cref="Content"/> (a child, usually
/// longer than this viewport that way) follows a dragging pointer,
/// glides on after a release and slows down, and springs back when pulled past either end. What lies outside the
/// viewport is not drawn. Lists that snap to items build on <see cref="DragEnded"/>, <see cref="Velocity"/> and
/// <see cref="MoveTo"/>.
/// </summary>
public sealed class ScrollView : Component, IDragTarget
{
    private Vector2 lastPoint;
    private float target = float.NaN;

    public RectTransform? Content { get; set; }

    /// <summary>The content scrolls up and down instead of sideways.</summary>
    public bool Vertical { get; set; }

    /// <summary>Keeps moving after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds (roughly) it takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Content speed in own units per second (+ moves the content right).</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised when the player takes hold of the list.</summary>
    public event Action? DragStarted;

    /// <summary>Raised when the player lets go of the list, with the speed it keeps.</summary>
    public event Action<float>? DragEnded;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The content's leading (left or top) edge from the viewport's, in own units (0 or less when in bounds).</summary>
    public float Offset
    {
        get => Content == null ? 0 : Vertical ? Content.AnchoredPosition.Y : Content.AnchoredPosition.X;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = Vertical ? Content.AnchoredPosition with { Y = value } : Content.AnchoredPosition with { X = value };
            Content.Layout(RectTransform.Rect, RectTransform.WorldScale);
        }
    }

    /// <summary>0 with the content's left end shown, 1 with its right end shown.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = Range();
            return range <= 0 ? 0 : Math.Clamp(-Offset / range, 0, 1);
        }
        set => Offset = -Math.Clamp(value, 0, 1) * Range();
    }

    /// <summary>
    /// Glides the content to <paramref name="offset"/> (in own units, kept within the ends), as a snapping list does
    /// after a release.
    /// </summary>
    public void MoveTo(float offset)
    {
        target = Math.Clamp(offset, -Range(), 0);
        Velocity = 0;
    }

    /// <summary>Where the content is gliding to, or where it is when it is not gliding anywhere.</summary>
    public float TargetOffset => float.IsNaN(target) ? Offset : target;

    /// <summary>Glides the content so that <paramref name="rect"/> (canvas units, a part of the content) is in view.</summary>
    public void ShowInView(UiRect rect)
    {
        if (Content == null) return;
        var view = RectTransform.Rect;
        var scale = RectTransform.WorldScale;
        var shift = Vertical
            ? rect.Y < view.Y ? view.Y - rect.Y : rect.Bottom > view.Bottom ? view.Bottom - rect.Bottom : 0
            : rect.X < view.X ? view.X - rect.X : rect.Right > view.Right ? view.Right - rect.Right : 0;
        if (shift != 0) MoveTo(Offset + shift / scale);
    }

    public void StopMovement()
    {
        target = float.NaN;
        Velocity = 0;
    }

    bool IDragTarget.DragsAtOnce => false;

    void IDragTarget.BeginDrag(Vector2 point)
    {
        IsDragging = true;
        target = float.NaN;
        Velocity = 0;
        lastPoint = point;
        DragStarted?.Invoke();
    }

    void IDragTarget.Drag(Vector2 point, Vector2 delta)
    {
        var step = (Vertical ? point.Y - lastPoint.Y : point.X - lastPoint.X) / RectTransform.WorldScale;
        lastPoint = point;
        // past an end the content follows at half the pull, so the player feels the end
        if (Overshoot() != 0) step *= 0.5f;
        Offset += step;
        var dt = Time.DeltaTime;
        if (dt > 0) Velocity += (step / dt - Velocity) * MathF.Min(1, dt * 10);
    }

    void IDragTarget.EndDrag(Vector2 point)
    {
        IsDragging = false;
        if (!Inertia) Velocity = 0;
        DragEnded?.Invoke(Velocity);
    }

    protected override void Update()
    {
        if (IsDragging || Content == null) return;
        var dt = Time.DeltaTime;
        if (!float.IsNaN(target))
        {
            var next = Offset + (target - Offset) * (1 - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity)));
            if (MathF.Abs(target - next) < 0.5f) (next, target) = (target, float.NaN);
            Offset = next;
            return;
        }
        var overshoot = Overshoot();
        if (overshoot != 0)
        {
            Velocity = 0;
            var back = overshoot * (1 - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity)));
            Offset -= MathF.Abs(overshoot - back) < 0.5f ? overshoot : back;
            return;
        }
        if (Velocity == 0) return;
        Offset += Velocity * dt;
        Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
        if (MathF.Abs(Velocity) < 1) Velocity = 0;
    }

    /// <summary>How far (own units) the content is past its nearest allowed offset; positive when pulled right.</summary>
    private float Overshoot()
    {
        var offset = Offset;
        if (offset > 0) return offset;
        var leftMost = LeftMost();
        return offset < leftMost ? offset - leftMost : 0;
    }

    /// <summary>The lowest offset, at which the content's right end meets the viewport's.</summary>
    private float LeftMost() => -Range();

    private float Range()
    {
        if (Content == null) return 0;
        var scale = RectTransform.WorldScale;
        var (content, view) = Vertical ? (Content.Rect.Height, RectTransform.Rect.Height) : (Content.Rect.Width, RectTransform.Rect.Width);
        return MathF.Max(0, (content - view) / scale);
    }
}
