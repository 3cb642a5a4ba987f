using Engine.Randomness;

namespace Engine.Input;

/// <summary>
/// A frantic player made of dice: keys, clicks, long presses, swipes and drags, the wheel, a pad's buttons and stick,
/// focus changes and resizes, now one at a time, now in bursts of dozens in a frame, with quiet stretches in between
/// so that screens open, adverts finish and runs go on. Most presses aim at something that can be pressed (see
/// <see cref="View"/>), so it gets round every screen; the rest land anywhere. The same seed gives the same storm
/// for the same screens.
/// </summary>
public sealed class StormInput(int seed) : IInputSource
{
    /// <summary>Window sides a resize picks from, in pixels.</summary>
    public const int MinSide = 240;
    public const int MaxSide = 1600;

    private static readonly Key[] PlainKeys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.D, Key.W, Key.S, Key.Space, Key.Enter, Key.Tab, Key.Backspace,
        Key.LeftShift, Key.Digit1, Key.F1,
    ];

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>()[1..];

    private readonly SharedRandom random = new(seed);
    private readonly List<(long Frame, InputEvent Event)> pending = [];
    private long frame;
    private int quietFrames;
    private int burstFrames;
    private long focusBackAt;

    /// <summary>The screen the storm aims at; without one it clicks anywhere on a 1080x1920 screen.</summary>
    public IStormView? View { get; set; }

    /// <summary>Events handed out so far.</summary>
    public long EventsSent { get; private set; }

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        frame++;
        if (quietFrames > 0) quietFrames--;
        else if (burstFrames > 0)
        {
            burstFrames--;
            for (var n = random.Range(8, 41); n > 0; n--) Act();
        }
        else
        {
            var roll = random.Value;
            if (roll < QuietChance) quietFrames = random.Range(30, 8 * 60);
            else if (roll < QuietChance + BurstChance) burstFrames = random.Range(1, 4);
            else if (roll < QuietChance + BurstChance + ActChance) Act();
        }
        Deliver(events);
    }

    // chances a frame starts a quiet stretch, starts a burst, or does one thing
    private const float QuietChance = 0.004f;
    private const float BurstChance = 0.002f;
    private const float ActChance = 0.2f;

    private Vector2 Screen => View?.ScreenSize ?? new Vector2(1080, 1920);

    // how often each kind of thing is done, out of their sum; most presses aim, so that every screen gets visited
    private static readonly int[] Weights = [30, 10, 4, 3, 10, 5, 18, 2, 2, 6, 4, 4, 1, 1];
    private static readonly int TotalWeight = Weights.Sum();

    private void Act()
    {
        var roll = random.Range(0, TotalWeight);
        var kind = 0;
        while (roll >= Weights[kind]) roll -= Weights[kind++];
        switch (kind)
        {
            case 0: Tap(Target(), ShortHold()); break;
            case 1: Tap(Anywhere(), ShortHold()); break;
            case 2: Tap(random.Range(0, 2) == 0 ? Target() : Anywhere(), random.Range(30, 150)); break;
            case 3: Stroke(Target(), Anywhere(), random.Range(3, 30)); break;
            case 4: Swipe(); break;
            case 5: Hover(); break;
            case 6: KeyTap(PlainKeys[random.Range(0, PlainKeys.Length)]); break;
            case 7: KeyTap(Key.Escape); break;
            case 8: KeyTap(Key.P); break;
            case 9: Button(); break;
            case 10: Stick(); break;
            case 11: Later(0, InputEvent.Wheel(random.Range(-3, 4))); break;
            case 12: Focus(); break;
            default: Resize(); break;
        }
    }

    // a click shorter than a frame, or a few frames long
    private int ShortHold() => random.Range(0, 2) == 0 ? 0 : random.Range(1, 8);

    private void Hover()
    {
        var at = Anywhere();
        Later(0, InputEvent.PointerMove(at.X, at.Y));
    }

    /// <summary>Hands out the events now due, in the order they were planned.</summary>
    private void Deliver(List<InputEvent> events)
    {
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var (due, e) = pending[i];
            if (due <= frame)
            {
                events.Add(e);
                EventsSent++;
            }
            else pending[kept++] = pending[i];
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private void Later(int frames, InputEvent e) => pending.Add((frame + frames, e));

    private Vector2 Anywhere()
    {
        var size = Screen;
        return new Vector2(random.Range(0f, size.X - 1), random.Range(0f, size.Y - 1));
    }

    private Vector2 Target() =>
        View != null && View.TryPickPressable(random.Range(0, int.MaxValue), out var pixel) ? pixel : Anywhere();

    /// <summary>Down and up at one point: in the same frame (shorter than a frame), or a few frames apart.</summary>
    private void Tap(Vector2 at, int held)
    {
        Later(0, InputEvent.PointerDown(at.X, at.Y));
        Later(held, InputEvent.PointerUp(at.X, at.Y));
    }

    /// <summary>Down, a few moves along a line, up at its end.</summary>
    private void Stroke(Vector2 from, Vector2 to, int steps)
    {
        Later(0, InputEvent.PointerDown(from.X, from.Y));
        for (var s = 1; s <= steps; s++)
        {
            var at = Vector2.Lerp(from, to, s / (float)steps);
            Later(s, InputEvent.PointerMove(at.X, at.Y));
        }
        Later(steps, InputEvent.PointerUp(to.X, to.Y));
    }

    private void Swipe()
    {
        var from = Anywhere();
        var size = Screen;
        var length = random.Range(0.1f, 0.5f) * MathF.Min(size.X, size.Y);
        var way = random.Range(0, 4) switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
        Stroke(from, Vector2.Clamp(from + way * length, Vector2.Zero, size - Vector2.One), random.Range(1, 8));
    }

    private void KeyTap(Key key)
    {
        Later(0, InputEvent.KeyDown(key));
        Later(random.Range(0, 3) == 0 ? random.Range(10, 90) : random.Range(0, 4), InputEvent.KeyUp(key));
    }

    private void Button()
    {
        var button = Buttons[random.Range(0, Buttons.Length)];
        Later(0, InputEvent.ButtonDown(button));
        Later(random.Range(0, 20), InputEvent.ButtonUp(button));
    }

    private void Stick()
    {
        Later(0, InputEvent.Stick(random.Range(-1f, 1f), random.Range(-1f, 1f)));
        Later(random.Range(2, 40), InputEvent.Stick(0, 0));
    }

    /// <summary>Away for a while, always back: a storm that left the game in the background for good would test nothing.</summary>
    private void Focus()
    {
        if (frame < focusBackAt) return;
        var away = random.Range(5, 5 * 60);
        focusBackAt = frame + away;
        Later(0, InputEvent.Focus(false));
        Later(away, InputEvent.Focus(true));
    }

    private void Resize() => Later(0, InputEvent.Resize(random.Range(MinSide, MaxSide + 1), random.Range(MinSide, MaxSide + 1)));
}
