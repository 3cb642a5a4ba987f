using Engine.Input;

namespace tarnwick;

/// <summary>
/// Swipes and taps on the touch screen. A touch gives at most one swipe, decided as soon as it has travelled more
/// than 5 % of the screen width along either axis (a tie counts as horizontal); a touch that ends without a swipe is a tap.
/// </summary>
public sealed class Gestures : Controls
{
    public const float MinPercentageOfWidth = 5.0f;

    private readonly InputState input;
    private readonly float dragDistance;
    private Vector3 fp;
    private Vector3 lp;
    private bool allowSwipe;
    private ControlHandlers handlers;

    public Gestures()
    {
        input = GameHost.Current.Input;
        dragDistance = input.ScreenWidth * MinPercentageOfWidth / 100f;
    }

    public float DragDistance => dragDistance;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls()
    {
        // a second finger suspends the gesture without ending it
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        var position = new Vector3(touch.Position, 0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                fp = lp = position;
                allowSwipe = true;
                break;
            case TouchPhase.Moved:
                lp = position;
                var dx = MathF.Abs(lp.X - fp.X);
                var dy = MathF.Abs(lp.Y - fp.Y);
                if ((dx <= dragDistance && dy <= dragDistance) || !allowSwipe) return;
                allowSwipe = false;
                if (dx >= dy) handlers.Invoke(lp.X > fp.X ? ControlsAction.Right : ControlsAction.Left);
                else handlers.Invoke(lp.Y > fp.Y ? ControlsAction.Up : ControlsAction.Down);
                break;
            case TouchPhase.Ended:
                if (allowSwipe) handlers.Invoke(ControlsAction.Tap);
                break;
        }
    }
}
