/*
 * Drives StormInput, a seeded source of input events, against a fake window with one pressable
 * spot and inspects the events it produces. Storm polls it once per frame and keeps the frames
 * apart, so tests can judge bursts and quiet stretches as well as totals. Limits are wide where
 * chance decides, and the seeds are fixed.
 */
using Engine.Input;

namespace Engine.Tests.Core;

public class StormInputTests
{
    /// <summary>
    /// A press at exactly this pixel is counted as aimed at the button; it lies inside the 600 x
    /// 800 window.
    /// </summary>
    private static readonly Vector2 Target = new(123, 456);

    /// <summary>A 600 x 800 window with one thing to press.</summary>
    private sealed class OneButton : IStormView
    {
        public Vector2 ScreenSize => new(600, 800);

        public bool TryPickPressable(int roll, out Vector2 pixel)
        {
            Assert.True(roll >= 0);
            pixel = Target;
            return true;
        }
    }

    /// <summary>Each frame's events of a storm over this many frames.</summary>
    private static List<List<InputEvent>> Storm(int seed, int frames)
    {
        var storm = new StormInput(seed) { View = new OneButton() };
        var all = new List<List<InputEvent>>();
        for (var i = 0; i < frames; i++)
        {
            var events = new List<InputEvent>();
            storm.Poll(events);
            all.Add(events);
        }
        // Checked on each run: the storm's own count must match what was handed over.
        Assert.Equal(all.Sum(f => f.Count), storm.EventsSent);
        return all;
    }

    /// <summary>
    /// 36,000 frames, ten minutes at 60 frames a second.
    /// </summary>
    private const int TenMinutes = 10 * 60 * 60;

    [Fact]
    public void The_same_seed_gives_the_same_storm_and_another_seed_another()
    {
        // The default event appended to each frame marks its end, so the same events spread
        // differently over the frames do not compare equal.
        var first = Storm(5, 3000).SelectMany(f => f.Append(default)).ToList();

        Assert.Equal(first, Storm(5, 3000).SelectMany(f => f.Append(default)));
        Assert.NotEqual(first, Storm(6, 3000).SelectMany(f => f.Append(default)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void A_storm_does_everything_a_player_can_in_bursts_and_quiet_stretches_within_the_window(int seed)
    {
        var frames = Storm(seed, TenMinutes);
        var events = frames.SelectMany(f => f).ToList();

        // A kind added to the enum fails here until the storm produces it.
        Assert.Equal(Enum.GetValues<InputEventKind>().Order(), events.Select(e => e.Kind).Distinct().Order());
        Assert.Contains(frames, f => f.Count >= 8);
        // Looks for 60 empty frames in a row, one second of quiet.
        Assert.Contains(Enumerable.Range(0, frames.Count - 60), start => frames.Skip(start).Take(60).All(f => f.Count == 0));
        // most presses aim at what can be pressed; the rest land anywhere in the window
        var downs = events.Where(e => e.Kind == InputEventKind.PointerDown).ToList();
        // Of 1000 presses, 333 to 900 must hit the target.
        Assert.InRange(downs.Count(e => e.Position == Target), downs.Count / 3, downs.Count * 9 / 10);
        Assert.All(events.Where(e => e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp),
            e => Assert.True(e.Position.X is >= 0 and < 600 && e.Position.Y is >= 0 and < 800, $"{e}"));
        // A resize carries the new size in Position, so it is held to the side limits and not to
        // the window.
        Assert.All(events.Where(e => e.Kind == InputEventKind.Resize),
            e => Assert.True(e.Position.X is >= StormInput.MinSide and <= StormInput.MaxSide && e.Position.Y is >= StormInput.MinSide and <= StormInput.MaxSide));
    }

    [Fact]
    public void The_focus_always_comes_back_and_every_press_is_released()
    {
        var events = Storm(3, TenMinutes).SelectMany(f => f).ToList();

        var away = 0;
        foreach (var e in events)
        {
            if (e.Kind == InputEventKind.FocusLost) away++;
            if (e.Kind == InputEventKind.FocusGained) away--;
            // Staying within 0 and 1 after each event means losses and gains alternate, beginning
            // with a loss.
            Assert.InRange(away, 0, 1);
        }
        // only what was pressed in the last few seconds may still be held at the end
        Assert.InRange(Held(events, e => e.Kind == InputEventKind.PointerDown, e => e.Kind == InputEventKind.PointerUp), 0, 5);
        foreach (var key in Enum.GetValues<Key>())
            Assert.InRange(Held(events, e => e.Kind == InputEventKind.KeyDown && e.Key == key, e => e.Kind == InputEventKind.KeyUp && e.Key == key), 0, 3);
        foreach (var button in Enum.GetValues<GamepadButton>())
            Assert.InRange(Held(events, e => e.Kind == InputEventKind.ButtonDown && e.Button == button, e => e.Kind == InputEventKind.ButtonUp && e.Button == button), 0, 3);
    }

    /// <summary>
    /// Compares totals over the whole run, not the order. A negative result means more releases
    /// than presses, which the lower limit of 0 in the callers rejects.
    /// </summary>
    private static int Held(List<InputEvent> events, Func<InputEvent, bool> down, Func<InputEvent, bool> up) =>
        events.Count(down) - events.Count(up);
}
