using Engine.Input;

namespace Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Canvas units a press must travel before it becomes a drag (and stops being a click).</summary>
    public const float DragThreshold = 20;

    private RectTransform? pressedWidget;
    private Selectable? pressTarget;
    private IDragTarget? dragTarget;
    private Selectable? hovered;
    private bool dragging;
    private bool clickCancelled;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>Own units a list moves for one notch of the mouse wheel.</summary>
    public const float WheelStep = 240;

    /// <summary>The selectable under the pointer while nothing is pressed (a mouse hovers it), or null.</summary>
    public Selectable? Hovered => hovered;

    /// <summary>The widget the current press landed on, or null.</summary>
    public RectTransform? PressedWidget => pressedWidget;

    /// <summary>True while a press is moving a slider or a scroll view.</summary>
    public bool IsDragging => dragging;

    void IInputRouter.Route(InputState input) => Route(input);

    /// <summary>
    /// Lays out for the input's window, then gives this frame's pointer to the topmost widget under it (which keeps
    /// the press from game code as a touch) and moves or uses the focus from keys and pads.
    /// </summary>
    internal void Route(InputState input)
    {
        if (LaysOutOnDemand)
        {
            LeaveForAsking(input.ScreenWidth, input.ScreenHeight);
            return;
        }
        Layout(input.ScreenWidth, input.ScreenHeight);
        var taken = OfferKey(input);
        RoutePointer(input);
        if (!taken) RouteNavigation(input);
        ShowStates();
    }

    /// <summary>
    /// Sees the frame's first key before the focus and game code do (the back key, or a pad's, as Escape); a key it
    /// takes is gone for everyone else that frame. A card that waits for a key to bind sets one.
    /// </summary>
    public Func<Key, bool>? KeyHandler { get; set; }

    private bool OfferKey(InputState input)
    {
        if (KeyHandler is not { } handler) return false;
        var key = input.BackPressed ? Key.Escape : input.FirstKeyDown;
        if (key == Key.None || !handler(key)) return false;
        input.TakeKeys();
        return true;
    }

    private void RoutePointer(InputState input)
    {
        var point = ToCanvas(input.PointerPosition);
        if (pressedWidget is { IsActiveAndEnabled: false }) Cancel();
        if (input.RawPointerPressed) Press(input, point);
        else if (pressedWidget != null && input.RawPointerHeld) Move(point);
        if (input.RawPointerReleased && pressedWidget != null) Release(point);
        var under = pressedWidget == null ? HitTest(point) : null;
        hovered = SelectableAt(under);
        if (input.Wheel != 0 && ListAt(under) is { } list) list.MoveTo(list.TargetOffset + input.Wheel * WheelStep);
    }

    private static ScrollView? ListAt(RectTransform? hit)
    {
        for (var node = hit; node != null; node = node.ParentRect)
            if (node.ScrollView is { } list && node.Interactable) return list;
        return null;
    }

    private void Press(InputState input, Vector2 point)
    {
        Cancel();
        var hit = HitTest(point);
        if (hit == null) return;
        input.CapturePointer();
        FocusVisible = false;
        pressedWidget = hit;
        pressPoint = lastPoint = point;
        // a widget that has only just come into view takes no press: it was meant for what was there before
        pressTarget = SelectableAt(hit) is { } target && target.Settled(now) ? target : null;
        dragTarget = DragTargetAt(hit) is var drag && drag is Selectable s && !s.Settled(now) ? null : drag;
        clickCancelled = false;
        if (pressTarget != null)
        {
            Focused = StopOf(pressTarget);
            pressTarget.PointerDown(point);
        }
        if (dragTarget is { DragsAtOnce: true })
        {
            dragging = true;
            dragTarget.BeginDrag(point);
        }
    }

    private void Move(Vector2 point)
    {
        var delta = point - lastPoint;
        lastPoint = point;
        if (dragging)
        {
            dragTarget!.Drag(point, delta);
            return;
        }
        if (dragTarget == null || Vector2.Distance(point, pressPoint) <= DragThreshold) return;
        // the press has become a drag of the list under it: the button it began on is not clicked
        dragging = true;
        clickCancelled = !ReferenceEquals(pressTarget, dragTarget);
        dragTarget.BeginDrag(pressPoint);
        dragTarget.Drag(point, point - pressPoint);
    }

    private void Release(Vector2 point)
    {
        if (dragging) dragTarget!.EndDrag(point);
        var target = pressTarget;
        var click = target != null && !clickCancelled && !(dragging && ReferenceEquals(dragTarget, target)) &&
            IsUnder(HitTest(point), target.RectTransform);
        pressedWidget = null;
        pressTarget = null;
        dragTarget = null;
        dragging = false;
        if (click && target!.Settled(now)) target.Click();
    }

    /// <summary>Drops a press without a click or a drag end (its widget went away).</summary>
    private void Cancel()
    {
        if (dragging) dragTarget!.EndDrag(lastPoint);
        pressedWidget = null;
        pressTarget = null;
        dragTarget = null;
        dragging = false;
    }

    private static Selectable? SelectableAt(RectTransform? hit)
    {
        for (var node = hit; node != null; node = node.ParentRect)
            if (node.Selectable is { } s) return s.CanInteract ? s : null;
        return null;
    }

    /// <summary>
    /// Where the keys go on from after a press: the widget itself, or for a button the keys never stop on (a shop
    /// card's buy button) the group around it that they do stop on, so the next arrow walks on from the card.
    /// </summary>
    private static Selectable StopOf(Selectable pressed)
    {
        if (pressed.Navigable) return pressed;
        for (var node = pressed.RectTransform.ParentRect; node != null; node = node.ParentRect)
            if (node.Selectable is { Navigable: true } group) return group;
        return pressed;
    }

    private static IDragTarget? DragTargetAt(RectTransform? hit)
    {
        // a list or slider under a group that switched interaction off does not move
        for (var node = hit; node != null; node = node.ParentRect)
            if (node.DragTarget is { } d && node.Interactable && d is not Selectable { CanInteract: false }) return d;
        return null;
    }

    private static bool IsUnder(RectTransform? node, RectTransform ancestor)
    {
        for (; node != null; node = node.ParentRect)
            if (ReferenceEquals(node, ancestor)) return true;
        return false;
    }

    private void ShowStates()
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            var s = widgets[i].Selectable;
            if (s == null) continue;
            var state = !s.CanInteract ? SelectionState.Disabled
                : ReferenceEquals(s, pressTarget) && !clickCancelled && IsUnder(HitTest(lastPoint), s.RectTransform) ? SelectionState.Pressed
                : ReferenceEquals(s, hovered) ? SelectionState.Hovered
                : SelectionState.Normal;
            s.ShowState(state);
        }
    }
}
