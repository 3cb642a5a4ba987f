using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The widgets of a host's canvases that a press would reach now: enabled selectables not hidden under anything else.
/// Only those the keys can reach count: the others are a run's own controls (its pause button, on-screen pads), which
/// would draw every aimed press while a run goes on and leave the screens beyond it unvisited.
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
            if (IsPressable(i)) count++;
        pixel = default;
        if (count == 0) return false;
        var pick = roll % count;
        for (var i = 0; i < ui.Widgets.Count; i++)
        {
            if (!IsPressable(i) || pick-- > 0) continue;
            var centre = ui.Widgets[i].Rect.Center;
            pixel = new Vector2(centre.X * ui.Scale, ui.ScreenHeight - centre.Y * ui.Scale);
            return true;
        }
        return false;
    }

    private bool IsPressable(int index)
    {
        var widget = ui.Widgets[index];
        if (widget.Selectable is not { CanInteract: true, Navigable: true }) return false;
        var hit = ui.HitTest(widget.Rect.Center);
        if (hit == null) return false;
        var at = IndexOf(hit);
        return at >= index && at < widget.SubtreeEnd;
    }

    private int IndexOf(RectTransform widget)
    {
        for (var i = 0; i < ui.Widgets.Count; i++)
            if (ReferenceEquals(ui.Widgets[i], widget)) return i;
        return -1;
    }
}
