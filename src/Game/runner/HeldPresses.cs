namespace tarnwick;

/// <summary>
/// Presses the runner could not take yet (a lane change before he is near his track, a jump or a slide in the air),
/// kept for a moment and tried again each frame, so a quick second press is not lost. Lane presses keep their order
/// among themselves, as do jump and slide presses; taps are never kept.
/// </summary>
public sealed class HeldPresses
{
    /// <summary>Seconds a refused press is kept; a press older than that is dropped.</summary>
    public const float KeepFor = 0.25f;

    private const int Room = 4;

    private readonly ControlsAction[] actions = new ControlsAction[Room];
    private readonly float[] times = new float[Room];
    private readonly Func<ControlsAction, bool> take;
    private int count;

    /// <param name="take">Does what a press asks now; false when it cannot be taken yet.</param>
    public HeldPresses(Func<ControlsAction, bool> take) => this.take = take;

    /// <summary>Presses that were kept and applied later.</summary>
    public int Applied { get; private set; }

    public int Count => count;

    /// <summary>A fresh press: taken at once, unless it cannot be yet or an older press of its kind still waits.</summary>
    public void Press(ControlsAction action, float now)
    {
        if (action == ControlsAction.Tap)
        {
            take(action);
            return;
        }
        if (!Waiting(action) && take(action)) return;
        if (count == Room) Remove(0);
        actions[count] = action;
        times[count] = now;
        count++;
    }

    /// <summary>Tries the kept presses again, oldest first; drops those kept too long.</summary>
    public void Retry(float now)
    {
        var i = 0;
        var blocked = 0;
        while (i < count)
        {
            var kind = KindOf(actions[i]);
            if (now - times[i] > KeepFor) Remove(i);
            else if ((blocked & kind) == 0 && take(actions[i]))
            {
                Applied++;
                Remove(i);
            }
            else
            {
                blocked |= kind;
                i++;
            }
        }
    }

    public void Clear() => count = 0;

    private bool Waiting(ControlsAction action)
    {
        for (var i = 0; i < count; i++)
            if (KindOf(actions[i]) == KindOf(action)) return true;
        return false;
    }

    private void Remove(int index)
    {
        count--;
        for (var i = index; i < count; i++)
        {
            actions[i] = actions[i + 1];
            times[i] = times[i + 1];
        }
    }

    // lane presses are one kind, jump and slide the other
    private static int KindOf(ControlsAction action) => action is ControlsAction.Left or ControlsAction.Right ? 1 : 2;
}
