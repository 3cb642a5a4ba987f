using Engine.Input;

namespace Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Seconds a held direction waits before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.4f;

    public const float RepeatInterval = 0.12f;

    private static readonly Direction[] Directions = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    private Selectable? focused;
    private float repeatAt = float.PositiveInfinity;

    /// <summary>The selectable that Enter, Space or a pad's South button presses, or null.</summary>
    public Selectable? Focused
    {
        get => focused is { } f && IsCandidate(f) ? f : null;
        set => focused = value;
    }

    /// <summary>True when the focus should be drawn: the keyboard or a pad moved it last, not the pointer.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>
    /// Moves the focus to <paramref name="selectable"/> (a panel's first button when it opens). The ring shows if the
    /// player last used the keyboard or a pad, or when <paramref name="show"/> is set.
    /// </summary>
    public void Focus(Selectable? selectable, bool show = false)
    {
        LayOutIfAsked();
        focused = selectable;
        if (show) FocusVisible = selectable != null;
        if (selectable != null) BringIntoView(selectable);
    }

    private void RouteNavigation(InputState input)
    {
        var current = Focused;
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Show(current == null || !FocusVisible ? current ?? First() : Next(current, back ? -1 : 1));
            return;
        }
        if (Pushed(input) is { } direction)
        {
            if (current == null || !FocusVisible) Show(current ?? First());
            else if (!current.Adjust(direction) && (Named(current, direction) ?? Nearest(current, direction)) is { } next && !ReferenceEquals(next, current))
                Show(next);
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.South))
        {
            // with no focus shown the first press shows it, and presses the canvas's chosen widget at once
            // a widget that has only just come into view takes no press, as it does no click
            if (current != null && FocusVisible)
            {
                if (current.Settled(now)) current.Submit();
            }
            else if (TopDefault() is { Navigable: false } quiet)
            {
                // a default that takes no focus (a whole-screen start button) is pressed at once, with no ring to show
                if (quiet.Settled(now)) quiet.Submit();
            }
            else if ((current ?? First()) is { } target)
            {
                Show(target);
                if (IsDefault(target) && target.Settled(now)) target.Submit();
            }
        }
    }

    /// <summary>A direction pushed this frame, or held long enough to repeat.</summary>
    private Direction? Pushed(InputState input)
    {
        foreach (var d in Directions)
        {
            if (!input.GetDirectionDown(d)) continue;
            repeatAt = Time.Now + RepeatDelay;
            return d;
        }
        foreach (var d in Directions)
        {
            if (!input.GetDirection(d)) continue;
            if (Time.Now < repeatAt) return null;
            repeatAt = Time.Now + RepeatInterval;
            return d;
        }
        repeatAt = float.PositiveInfinity;
        return null;
    }

    private void Show(Selectable? selectable)
    {
        if (selectable == null) return;
        focused = selectable;
        FocusVisible = true;
        BringIntoView(selectable);
    }

    /// <summary>Scrolls every list the widget lies in so that it is in view.</summary>
    private static void BringIntoView(Selectable selectable)
    {
        var rect = selectable.RectTransform;
        for (var node = rect.ParentRect; node != null; node = node.ParentRect)
            if (node.ScrollView is { } list) list.ShowInView(rect.Rect);
    }

    // a widget under another canvas (an advert over a panel) cannot be clicked, so neither may the keys reach it
    private bool IsCandidate(Selectable s) => s.Navigable && s.CanInteract && widgets.Contains(s.RectTransform) && !UnderAnotherCanvas(s.RectTransform);

    /// <summary>True when a press at the widget's centre would land on a canvas drawn over the widget's own.</summary>
    private bool UnderAnotherCanvas(RectTransform widget) =>
        HitTest(widget.Rect.Center) is { } hit && !ReferenceEquals(hit.Transform.Root, widget.Transform.Root);

    private bool IsDefault(Selectable s)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].DefaultSelection is { } d && IsCandidate(d)) return ReferenceEquals(d, s);
        return false;
    }

    /// <summary>The default selection of the topmost canvas that has one that could be pressed now, navigable or not.</summary>
    private Selectable? TopDefault()
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].DefaultSelection is { } d && d.CanInteract && widgets.Contains(d.RectTransform) && !UnderAnotherCanvas(d.RectTransform)) return d;
        return null;
    }

    /// <summary>The default selection of the topmost canvas that has a usable one, else the first navigable widget of the topmost canvas that has any.</summary>
    private Selectable? First()
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].DefaultSelection is { } d && IsCandidate(d)) return d;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].Selectable is not { } s || !IsCandidate(s)) continue;
            // walk back to the first candidate of the same canvas
            var canvas = s.SceneObject.Transform.Root;
            Selectable? first = s;
            for (var j = i - 1; j >= 0; j--)
                if (widgets[j].Selectable is { } other && IsCandidate(other) && ReferenceEquals(other.SceneObject.Transform.Root, canvas)) first = other;
            return first;
        }
        return null;
    }

    /// <summary>The next (or previous) navigable widget in drawing order, wrapping around.</summary>
    private Selectable Next(Selectable from, int step)
    {
        var start = widgets.IndexOf(from.RectTransform);
        for (var k = 1; k <= widgets.Count; k++)
        {
            var i = ((start + step * k) % widgets.Count + widgets.Count) % widgets.Count;
            if (widgets[i].Selectable is { } s && IsCandidate(s)) return s;
        }
        return from;
    }

    /// <summary>The widget <paramref name="from"/> names for that way, or null; one that cannot take the focus now keeps it put.</summary>
    private Selectable? Named(Selectable from, Direction direction)
    {
        var to = direction switch
        {
            Direction.Left => from.NavigateLeft,
            Direction.Right => from.NavigateRight,
            Direction.Up => from.NavigateUp,
            _ => from.NavigateDown,
        };
        if (to == null) return null;
        return IsCandidate(to) ? to : from;
    }

    /// <summary>The closest navigable widget that way, preferring ones straight ahead over ones off to the side.</summary>
    private Selectable? Nearest(Selectable from, Direction direction)
    {
        var way = direction switch
        {
            Direction.Left => -Vector2.UnitX,
            Direction.Right => Vector2.UnitX,
            Direction.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        var origin = from.RectTransform.Rect.Center;
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i].Selectable is not { } s || ReferenceEquals(s, from) || !IsCandidate(s)) continue;
            var offset = widgets[i].Rect.Center - origin;
            var along = Vector2.Dot(offset, way);
            if (along <= 1) continue;
            var across = MathF.Abs(Vector2.Dot(offset, new Vector2(way.Y, way.X)));
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }
}
