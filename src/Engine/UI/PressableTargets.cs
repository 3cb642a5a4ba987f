using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The widgets of a host's canvases that a press would reach now: enabled selectables past their canvas's click
/// guard and not hidden under anything else, each pressed in the middle of the part of it that shows (a card half out
/// of its list is pressed where it shows). A <see cref="Focusable"/> only takes the focus, so a pick of one presses
/// what lies inside it and would take a press, as Enter on it would; one with nothing of the kind is pressed itself,
/// which brings it into view. Only widgets the keys can reach are picked: the others are a run's own controls (its
/// pause button, on-screen pads), which would draw every aimed press while a run goes on and leave the screens beyond
/// it unvisited.
/// </summary>
public sealed class PressableTargets(UISystem ui) : IStormView
{
    public Vector2 ScreenSize => new(MathF.Round(ui.CanvasSize.X * ui.Scale), ui.ScreenHeight);

    public bool TryPickPressable(int roll, out Vector2 pixel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(roll);
        // counted first and picked second, so that choosing allocates nothing
        var count = 0;
        for (var i = 0; i < ui.Widgets.Count; i++)
            if (IsTarget(i)) count++;
        pixel = default;
        if (count == 0) return false;
        var pick = roll % count;
        for (var i = 0; i < ui.Widgets.Count; i++)
        {
            if (!IsTarget(i) || pick-- > 0) continue;
            var centre = Shown(ui.Widgets[Inside(i)]).Center;
            pixel = new Vector2(centre.X * ui.Scale, ui.ScreenHeight - centre.Y * ui.Scale);
            return true;
        }
        return false;
    }

    /// <summary>The widget a press for this one goes to: itself, or for a focus-only group the first pressable widget in it.</summary>
    private int Inside(int index)
    {
        var widget = ui.Widgets[index];
        if (widget.Selectable is not Focusable) return index;
        for (var i = index + 1; i < widget.SubtreeEnd; i++)
            if (IsPressable(i)) return i;
        return index;
    }

    private bool IsTarget(int index) => ui.Widgets[index].Selectable is { Navigable: true } && IsPressable(index);

    private bool IsPressable(int index)
    {
        var widget = ui.Widgets[index];
        // a widget still settling after its panel came in would take no press
        if (widget.Selectable is not { CanInteract: true } selectable || !ui.HasSettled(selectable)) return false;
        var shown = Shown(widget);
        if (shown.Width <= 0 || shown.Height <= 0) return false;
        var hit = ui.HitTest(shown.Center);
        if (hit == null) return false;
        var at = IndexOf(hit);
        return at >= index && at < widget.SubtreeEnd;
    }

    private static UiRect Shown(RectTransform widget) => widget.Rect.Intersect(widget.Clip);

    private int IndexOf(RectTransform widget)
    {
        for (var i = 0; i < ui.Widgets.Count; i++)
            if (ReferenceEquals(ui.Widgets[i], widget)) return i;
        return -1;
    }
}
